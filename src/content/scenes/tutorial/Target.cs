namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>A widget that a tutorial points at. It is looked up afresh each time, since screens come and go.</summary>
public sealed class Target(Func<SceneObject?> locate)
{
    /// <summary>The least size of the hole around it.</summary>
    public Vector2 Room { get; init; }

    /// <summary>Null while it is not on the screen.</summary>
    public Widget? Widget => locate() is Widget { IsActiveInWorld: true } widget ? widget : null;

    /// <summary>"Shop/Close" is the active widget named Close anywhere below the one named Shop.</summary>
    public static implicit operator Target(string path)
    {
        var names = path.Split('/');
        return new Target(() => Search(Engine.Scenes.Roots, names));
    }

    public static SceneObject? Search(IReadOnlyList<SceneObject> nodes, ReadOnlySpan<string> names)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is not { IsActive: true } node)
            {
                continue;
            }

            var rest = node.Name == names[0] ? names[1..] : names;
            if ((rest.IsEmpty ? node : Search(node.Children, rest)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
