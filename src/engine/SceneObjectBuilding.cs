/*
 * Each method changes the object it is called on and returns that same object in its own static
 * type, so that calls chain.
 */
namespace Tallowspire.Engine;

/// <summary>Lets a tree of objects be written as one nested expression.</summary>
public static class SceneObjectBuilding
{
    /// <summary>
    /// Children are attached in the order given, so the last is drawn on top.
    /// </summary>
    public static T With<T>(this T parent, params IEnumerable<SceneObject> children)
        where T : SceneObject
    {
        foreach (var child in children)
        {
            child.SetParent(parent);
        }

        return parent;
    }

    public static T With<T>(this T owner, Component component)
        where T : SceneObject
    {
        owner.Add(component);
        return owner;
    }

    public static T With<T, TComponent>(this T owner, TComponent component, out TComponent added)
        where T : SceneObject
        where TComponent : Component
    {
        added = owner.Add(component);
        return owner;
    }

    /// <summary>Hands the object out of the expression.</summary>
    public static T As<T>(this T node, out T same)
        where T : SceneObject =>
        same = node;

    /// <summary>
    /// Switched off before it enters the world, the object and all below it stay inactive there.
    /// </summary>
    public static T Inactive<T>(this T node)
        where T : SceneObject
    {
        node.SetActive(false);
        return node;
    }
}
