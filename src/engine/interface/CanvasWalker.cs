/*
 * Walks the tree below each outermost root canvas depth first, parents before children, so that
 * children land on top. The inherited state goes down by value: a group, mask or nested canvas
 * changes it for its own branch and leaves the siblings alone. The finished list is sorted only if
 * sorting orders came up out of turn, and the caller gets a view into the list that this instance
 * reuses.
 */
using System.Runtime.InteropServices;

namespace Tallowspire.Engine.Interface;

/// <summary>Lists what the canvases show from back to front: the one order for both drawing and hitting.</summary>
public sealed class CanvasWalker
{
    private static readonly CanvasItem WholeScreen =
        new() { Alpha = 1, Clip = new Rect(Vector2.Zero, Screen.Size), TakesHits = true };

    private readonly List<CanvasItem> items = [];
    private bool isSorted;

    /// <summary>The result is good until the next walk.</summary>
    public ReadOnlySpan<CanvasItem> Walk()
    {
        items.Clear();
        isSorted = true;
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++)
        {
            // A root below another canvas is left to the walk from above; starting here too would
            // list its items twice.
            if (canvases[i] is { IsRoot: true } root && root.Owner.Parent?.GetInParents<Canvas>() is null)
            {
                Visit(root.Owner, WholeScreen with { WorldToScreen = root.WorldToScreen() });
            }
        }

        if (!isSorted)
        {
            // List.Sort is not stable, so the sequence breaks ties and keeps tree order within one
            // sorting order.
            items.Sort(static (a, b) => (a.SortingOrder, a.Sequence).CompareTo((b.SortingOrder, b.Sequence)));
        }

        return CollectionsMarshal.AsSpan(items);
    }

    private void Visit(SceneObject node, CanvasItem state)
    {
        var components = node.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Returning before anything is added drops the whole branch, children included.
                case Canvas { IsRunning: false }:
                    return;
                case Canvas canvas:
                    state = state with { SortingOrder = canvas.SortingOrder };
                    break;
                case Group { IsRunning: true } group:
                    state = group.Narrow(state);
                    break;
                case Mask { IsRunning: true } found:
                    mask = found;
                    break;
            }
        }

        // Waits for the loop to end, so a group or canvas counts wherever it stands among the
        // components. The mask narrows only the children; graphics on its own object keep the
        // outer clip.
        AddItems(components, state);
        VisitChildren(node.Children, mask?.Narrow(state) ?? state);
    }

    private void AddItems(IReadOnlyList<Component> components, in CanvasItem state)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsRunning: true } source and (Graphic or ScrollView or ParticleSystem))
            {
                // Orders 0, 5, 0 clear the flag at the third item, as 5 is above 0; equal or
                // rising orders leave it set.
                isSorted &= items.Count == 0 || items[^1].SortingOrder <= state.SortingOrder;
                items.Add(state with { Source = source, Sequence = items.Count });
            }
        }
    }

    private void VisitChildren(IReadOnlyList<SceneObject> children, in CanvasItem state)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsActive: true } child)
            {
                Visit(child, state);
            }
        }
    }
}
