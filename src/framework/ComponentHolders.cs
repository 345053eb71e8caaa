namespace Tallowspire.Framework;

/// <summary>Gives the components of a manager objects of their own.</summary>
internal static class ComponentHolders
{
    /// <summary>A new component on a new child that is named after its class.</summary>
    public static T AddChild<T>(this SceneObject parent)
        where T : Component, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.SetParent(parent);
        return holder.Add(new T());
    }
}
