/*
 * Turns images and particle systems into textured rectangles in the shared quad list. AddImage
 * drops what cannot show, asks PictureOf for a copy painted finely enough, then adds nine cells
 * for a sliced sprite, wedges for a partial radial fill, or a single rectangle. It relies on the
 * transform and clip already set for the canvas item, whereas AddParticles keeps the clip but sets
 * a transform for each particle. Neither adds anything when PictureOf returns null.
 */
namespace Tallowspire.Desktop.Interface;

public sealed partial class DrawList
{
    /// <summary>Window sizes share densities in steps of this, so that resizing paints few copies.</summary>
    private const float DensityStep = 0.25f;

    /// <summary>How far a sprite may be stretched beyond its pixels before it is painted more finely.</summary>
    private const float StretchTolerance = 1.1f;

    private static readonly Material PlainParticle = new();

    /// <summary>The part of an image that its fill leaves, as shares of the whole.</summary>
    private static Rect FilledShare(Image image)
    {
        // A reversed fill keeps the far end: at 0.3 it runs from 0.7 to 1. Radial fills get the
        // whole, as AddRadial cuts by angle.
        var start = image.FillReversed ? 1 - image.FillAmount : 0;
        return image.Fill switch
        {
            FillMode.Horizontal => new Rect(start, 0, image.FillAmount, 1),
            FillMode.Vertical => new Rect(0, start, 1, image.FillAmount),
            _ => Rect.Unit,
        };
    }

    private static Rect Part(Rect whole, Rect share) =>
        new(whole.Min + whole.Size * share.Min, whole.Size * share.Size);

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));

    /// <summary>One scale for both axes, so that corners stay round in a box that is too small for them.</summary>
    private static float BorderFit(Image image, Vector2 room) =>
        MathF.Min(image.BorderScale, MathF.Min(room.X, room.Y));

    /// <summary>The picture of a sprite that is shown at so many times its natural size.</summary>
    private SpritePicture? PictureOf(Sprite? sprite, float stretch)
    {
        if (sprite is null)
        {
            return new SpritePicture(atlas.White, IsMiddleOpaque: true, IsMiddleClear: false);
        }

        // Rounds the stretch up to a power of two from 1/8 to 4, so that nearby sizes share a
        // copy. At 1.1 pixels to a unit the base density is 1.25; a stretch of 1.5 gives log2(1.5
        // / 1.1) = 0.45, hence octave 1 and density 2.5.
        var octave = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(stretch / StretchTolerance)), -3, 2);
        var density = MathF.ScaleB(MathF.Ceiling(pixelsPerUnit.Y / DensityStep) * DensityStep, octave);
        while (MathF.Max(sprite.Size.X, sprite.Size.Y) * density > window.Y * 1.5f)
        {
            density /= 2;
        }

        return sprites.Get(sprite, density);
    }

    private void AddImage(Image image, uint color, float scale)
    {
        var area = image.Area;
        var isEmpty = image is { Fill: not FillMode.None, FillAmount: 0 };
        // Comes before PictureOf, so that an image with nothing to show requests no picture.
        if (isEmpty || area is not { Width: > 0, Height: > 0 } || !quads.Shows(area))
        {
            return;
        }

        var isSliced = image is { Mode: ImageMode.Sliced, Sprite: not null, Fill: not FillMode.Radial };
        // Sliced corners grow no larger than the border scale, however big the box, so that scale
        // decides how finely they are painted.
        var stretch = isSliced ? new Vector2(image.BorderScale) : area.Size / (image.Sprite?.Size ?? area.Size);
        if (PictureOf(image.Sprite, MathF.Min(stretch.X, stretch.Y) * Zoom(scale)) is not { } picture)
        {
            return;
        }

        var share = FilledShare(image);
        if (isSliced)
        {
            // Cuts only the area, so a partly filled bar keeps both its ends. The single rectangle
            // below cuts area and picture alike, which uncovers the picture instead of squeezing
            // it.
            AddSliced(image, Part(area, share), picture, color);
        }
        else if (image is { Fill: FillMode.Radial, FillAmount: < 1 })
        {
            AddRadial(image, area, picture.Place, color);
        }
        else
        {
            // IsMiddleOpaque does not speak for the borders, so a bordered sprite drawn whole is
            // not passed as opaque.
            var isOpaque = picture.IsMiddleOpaque && (image.Sprite is null || image.Sprite.Border == default);
            quads.Add(Part(area, share), Part(picture.Place, share), color, isOpaque);
        }
    }

    private void AddSliced(Image image, Rect area, SpritePicture picture, uint color)
    {
        var (border, size) = (image.Sprite!.Border, image.Sprite.Size);
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        // At least one on each axis, because a sprite without borders would otherwise cause a
        // division by zero.
        var ends = Vector2.Max(low + high, Vector2.One);
        var fit = BorderFit(image, area.Size / ends);

        // A fill too short for its round ends dwindles to a dot, which stays inside a trough of the same shape.
        var dwindle = ends * (BorderFit(image, image.Area.Size / ends) - fit);
        // Take ends of 20 by 20, border scale 1 and a bar of 100 by 20 filled to a width of 12:
        // the fit is 0.6, so dwindle is 20 * (1 - 0.6) = 8. The fill has already cut the width, so
        // only the height shrinks, leaving 12 by 12.
        dwindle *= image.Fill == FillMode.Horizontal ? Vector2.UnitY : Vector2.UnitX;
        area = new Rect(area.Min + dwindle / 2, area.Size - dwindle);
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + low * fit, area.Max - high * fit, area.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var isMiddle = row == 1 && column == 1;
            if (!(isMiddle && picture.IsMiddleClear))
            {
                var place = Part(picture.Place, Cell(shares, column, row));
                quads.Add(Cell(lines, column, row), place, color, isMiddle && picture.IsMiddleOpaque);
            }
        }
    }

    private void AddRadial(Image image, Rect area, Rect place, uint color)
    {
        // AddWedge takes at most half a turn, so the sweep is halved: 0.75 of 360 degrees becomes
        // two wedges of 135. A reversed fill ends at the top instead of starting there.
        var sweep = image.FillAmount * image.FillDegrees * Maths.DegToRad;
        var start = image.FillReversed ? -sweep : 0;
        quads.AddWedge(area, place, color, start, start + sweep / 2);
        quads.AddWedge(area, place, color, start + sweep / 2, start + sweep);
    }

    private void AddParticles(ParticleSystem system, in CanvasItem item)
    {
        var material = system.Material ?? PlainParticle;
        var shape = material.Texture?.Size ?? Vector2.One;
        var size = new Vector2(1, system.Stretch * shape.Y / shape.X);

        // One picture serves the whole system, or a burst would have its sprite painted at every size.
        var widest = system.Size.Max / (system.Space == ParticleSpace.Offset ? Canvas.UnitLength : 1);
        if (system.Particles.IsEmpty || PictureOf(material.Texture, widest / shape.X) is not { } picture)
        {
            return;
        }

        var (tint, isAdditive) = (Fade(material.Color, item.Alpha), material.Shading == Shading.Additive);
        var toPixels = item.WorldToScreen * Matrix3x2.CreateScale(pixelsPerUnit);
        foreach (ref readonly var particle in system.Particles)
        {
            if (particle.RemainingLifetime > 0)
            {
                var placement = Matrix3x2.CreateRotation(particle.Rotation * Maths.DegToRad)
                    * system.WorldSizeOf(particle);
                // Set after the multiplication by size, which scales every element of the matrix
                // and would scale the position too.
                placement.Translation = system.WorldPositionOf(particle).XY();
                quads.Transform = placement * toPixels;
                var color = QuadList.Premultiply(system.ColorOf(particle) * tint, isAdditive);
                quads.Add(new Rect(-size / 2, size), picture.Place, color);
            }
        }
    }
}
