/*
 * Runs in the world's interface phase, raycasts the pointer and sends actions to the handlers of
 * the objects it finds. A press fixes which objects receive the later Up, Click and drag actions,
 * even if the pointer leaves them, and release clears that choice. Wheel, Drop, Enter and Exit
 * follow the current hit instead.
 */
namespace Tallowspire.Engine.Interface;

/// <summary>Turns the pointer of a world into actions on its objects. Like a finger, it is nowhere when up.</summary>
internal sealed class PointerDispatcher
{
    /// <summary>How far a press may wander, in screen units, before it is a drag.</summary>
    private const float DragThreshold = 16;

    private static readonly WorldLocal<PointerDispatcher> Local = new(static () => new PointerDispatcher());

    private readonly List<SceneObject> entered = [];
    private SceneObject? pressed;
    private SceneObject? dragged;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private bool isDragging;

    private PointerDispatcher() => World.Current.InterfacePhase += Dispatch;

    /// <summary>
    /// Reading the value builds the world's dispatcher, whose constructor subscribes Dispatch.
    /// </summary>
    public static void Install() => _ = Local.Value;

    /// <summary>
    /// Returns the object, not the handler, so Send then reaches its other handlers too, whether or
    /// not they claim the action.
    /// </summary>
    private static SceneObject? Claimant(SceneObject? node, PointerAction action)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is PointerHandler { IsRunning: true } handler && handler.Claims(action))
                {
                    return node;
                }
            }
        }

        return null;
    }

    private static void Send(SceneObject? target, PointerAction action)
    {
        // What has begun is always ended, even on an object that was hidden meanwhile.
        var isEnding = action is PointerAction.Up or PointerAction.DragEnd or PointerAction.Exit;
        // Life and count are checked again on every round, since a handler may destroy the target
        // or change its components.
        for (var i = 0; target is { IsAlive: true } && i < target.Components.Count; i++)
        {
            if (target.Components[i] is PointerHandler handler && (handler.IsRunning || isEnding))
            {
                World.Guard(static call => call.handler.Receive(call.action), (handler, action));
            }
        }
    }

    private static bool IsWithin(SceneObject? node, SceneObject ancestor) =>
        node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    private void Dispatch()
    {
        if (!Input.PointerHeld && !Input.PointerReleased && Input.Wheel == 0)
        {
            return;
        }

        var hit = Raycaster.Hit(Input.PointerPosition);
        if (Input.Wheel != 0)
        {
            Send(Claimant(hit, PointerAction.Wheel), PointerAction.Wheel);
        }

        if (Input.PointerPressed)
        {
            Press(hit);
        }
        else if (Input.PointerHeld)
        {
            Move(hit);
        }
        else if (Input.PointerReleased)
        {
            // Movement in the release tick is handled first, so a quick flick past the threshold
            // ends as a drag, not a click.
            Move(hit);
            Release(hit);
        }
    }

    private void Press(SceneObject? hit)
    {
        pressPoint = lastPoint = Input.PointerPosition;
        pressed = Claimant(hit, PointerAction.Down);
        // The two can differ: a press on a button inside a ScrollView goes to the button, its drag
        // to the view.
        dragged = Claimant(hit, PointerAction.Drag);
        Hover(hit);
        Send(pressed, PointerAction.Down);
        Send(dragged, PointerAction.Grab);
    }

    private void Move(SceneObject? hit)
    {
        Hover(hit);
        // Measured from the press point: 16 units is still a click, 17 is a drag, and moving back
        // does not undo it.
        if (!isDragging && Vector2.Distance(pressPoint, Input.PointerPosition) > DragThreshold)
        {
            isDragging = true;
            Send(dragged, PointerAction.DragStart);
            if (pressed != dragged)
            {
                Send(pressed, PointerAction.DragStart);
            }
        }

        // Also true in the tick that starts the drag, so DragStart is followed at once by a Drag.
        if (isDragging && lastPoint != Input.PointerPosition)
        {
            Send(dragged, PointerAction.Drag);
        }

        lastPoint = Input.PointerPosition;
    }

    private void Release(SceneObject? hit)
    {
        Send(pressed, PointerAction.Up);
        if (isDragging)
        {
            Send(Claimant(hit, PointerAction.Drop), PointerAction.Drop);
        }
        else if (Claimant(hit, PointerAction.Down) == pressed)
        {
            Send(pressed, PointerAction.Click);
        }

        Send(dragged, PointerAction.DragEnd);
        // With no hit, every entered object gets its Exit, which empties the list for the next
        // press.
        Hover(null);
        (pressed, dragged, isDragging) = (null, null, false);
    }

    private void Hover(SceneObject? hit)
    {
        // Goes backward so that RemoveAt does not shift entries still to be visited. Moving
        // between two children of one parent sends Exit to the first and Enter to the second,
        // while the parent gets neither.
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            if (entered[i] is var node && !IsWithin(hit, node))
            {
                entered.RemoveAt(i);
                Send(node, PointerAction.Exit);
            }
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            if (!entered.Contains(node))
            {
                entered.Add(node);
                Send(node, PointerAction.Enter);
            }
        }
    }
}
