/*
 * Turns a texture into a sprite and passes null through, so callers need no check first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zelv;

/// <summary>Conversions between kinds of picture.</summary>
public static class GraphicHelper
{
    [return: NotNullIfNotNull(nameof(texture))]
    public static Sprite? texture2DToSprite(Texture? texture) =>
        texture is null ? null : Sprite.FromTexture("", texture);
}
