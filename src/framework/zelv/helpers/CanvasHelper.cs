namespace Zelv;

/// <summary>Places interface objects under their parents.</summary>
public static class CanvasHelper
{
    /// <summary>Whatever is not reset keeps its placement in the world.</summary>
    public static void setParent(
        SceneObject? parent,
        SceneObject? child,
        bool isFullScreen = false,
        bool resetLocalPosition = true,
        bool resetLocalScale = true,
        bool resetLocalRotation = true)
    {
        var hasParent = Expect.Present(parent, "parent is null");
        if (!Expect.Present(child, "child is null") || !hasParent)
        {
            return;
        }

        child.SetParent(parent, keepWorldPlacement: true);
        child.LocalPosition = resetLocalPosition ? Vector3.Zero : child.LocalPosition;
        child.LocalScale = resetLocalScale ? Vector3.One : child.LocalScale;
        child.LocalRotation = resetLocalRotation ? Quaternion.Identity : child.LocalRotation;
        if (isFullScreen)
        {
            setFullScreen(child);
        }
    }

    /// <summary>Stretches a widget over its parent.</summary>
    public static void setFullScreen(SceneObject? obj)
    {
        if (Expect.Present(obj, "obj is null") && obj is Widget widget)
        {
            (widget.AnchorMin, widget.AnchorMax) = (Vector2.Zero, Vector2.One);
            widget.SizeDelta = widget.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Makes the child the last of its parent, at the parent's origin and scale.</summary>
    public static void setFront(SceneObject? parent, SceneObject? child)
    {
        setParent(parent, child, resetLocalRotation: false);
        if (parent is not null && child?.Parent == parent)
        {
            child.SiblingIndex = int.MaxValue;
        }
    }
}
