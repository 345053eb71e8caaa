/*
 * Fits lamps, grilles and the number plate to a body that is already built, as decals on its
 * surface or as solid parts in Parts. Flush pieces go through Decal, where a higher layer lies on
 * top: dark panels on 2, lights on 3, and amber details on 4. Solid pieces on the nose or tail ask
 * On for a point, which throws when the place misses the body. UpClose leaves small details out of
 * the distant model.
 */
using static Tallowspire.Content.Models.Cars.Shapes;

namespace Tallowspire.Content.Models.Cars;

internal sealed partial class Coachwork
{
    /// <summary>A flush lamp in a dark surround.</summary>
    public void Lamp(Facing facing, Vector2[] outline, Paint light)
    {
        // The surround is 0.06 larger and one layer lower, so the light covers all but a thin dark
        // rim.
        UpClose(() => Decal(facing, Grown(outline, 0.06f), Paints.Shadow, layer: 2));
        Decal(facing, outline, light, layer: 3);
    }

    /// <summary>Round lamps that stand out of the nose or the tail.</summary>
    public void RoundLamps(Facing facing, float x, float y, float radius, Paint light) =>
        Spotlights(On(facing, x, y), radius, light, facing == Facing.Front ? 1 : -1);

    /// <summary>Lamps in bowls of their own, shining forward or, with a direction of -1, backward.</summary>
    public void Spotlights(Vector3 at, float radius, Paint light, float direction = 1) => Paired(at.X, () =>
    {
        using (Parts.At(at, new Vector3(90 * direction, 0, 0)))
        {
            // Four profile points make three bands: bowl, rim and light. At radius 0.4 the bowl
            // opens from 0.28 to 0.4, and the light closes from 0.328 to the centre.
            Parts.Lathe(
                Shape((radius * 0.7f, -radius), (radius, 0.12f), (radius * 0.82f, 0.15f), (0, 0.22f)),
                (ring, _) => ring switch { 0 => Metal, 1 => Gilded(Paints.Plastic), _ => light },
                Sides(10),
                smoothing: 40);
        }
    });

    /// <summary>A row of square lamps.</summary>
    public void LightBar(Vector3 centre, int lamps, Paint light)
    {
        const float Pitch = 0.52f;
        Parts.BevelledBox(centre, new Vector3(lamps * Pitch + 0.15f, 0.46f, 0.4f), 0.07f, Paints.Carbon);
        for (var i = 0; i < lamps; i++)
        {
            // Taking off half of lamps - 1 centres the row: four lamps sit at -0.78, -0.26, 0.26
            // and 0.78.
            var offset = new Vector3((i - (lamps - 1) / 2f) * Pitch, 0, 0.19f);
            Parts.Box(centre + offset, new Vector3(0.4f, 0.27f, 0.08f), light);
            UpClose(() => Parts.Box(centre + offset with { Z = -offset.Z }, new(0.3f, 0.12f, 0.06f), Paints.Amber));
        }
    }

    /// <summary>
    /// The bars split the height evenly about y: with height 0.48 and two bars they lie 0.08 below
    /// and above it. From afar only the dark panel remains.
    /// </summary>
    public void Grille(float y, float width, float height, int bars = 0)
    {
        Decal(Facing.Front, Tile(0, y, width, height), Paints.Shadow, layer: 2);
        for (var bar = 1; bar <= bars && !isDistant; bar++)
        {
            var barY = y + height * ((float)bar / (bars + 1) - 0.5f);
            Decal(Facing.Front, Bar(0, barY, width - 0.2f, 0.06f), Metal, layer: 3);
        }
    }

    public void NumberPlate(float y) => UpClose(() =>
    {
        var at = On(Facing.Rear, 0, y);
        Parts.Box(at, new Vector3(1.05f, 0.38f, 0.14f), Gilded(Paints.White));
        // The plate's rear face is 0.07 behind its centre, so these blocks stand out from it by
        // 0.02.
        Parts.Mirrored(() => Parts.Box(at + new Vector3(0.21f, 0, -0.07f), new(0.32f, 0.14f, 0.04f), Paints.Plastic));
    });

    /// <summary>Upright tail lamps with an indicator under each.</summary>
    public void UprightTailLamps(float y, float height)
    {
        var x = Shell.HalfWidth - 0.52f;
        Lamp(Facing.Rear, Tile(x, y, 0.5f, height), Paints.TailLamp);
        // The indicator overlaps the lower half of the lamp, so it needs a layer above the lamp's
        // 3.
        Decal(Facing.Rear, Bar(x, y - height * 0.22f, 0.48f, height * 0.22f), Paints.Amber, layer: 4);
    }

    /// <summary>Two round lamps on each side of a dark panel.</summary>
    public void TwinTailLamps(float y)
    {
        Decal(Facing.Rear, Tile(0, y, 3.4f, 0.62f), Paints.Carbon, layer: 2);
        foreach (var x in (float[])[0.82f, 1.36f])
        {
            Decal(Facing.Rear, Outline.Circle(new Vector2(x, y), 0.235f, Sides(12)), Paints.TailLamp, layer: 3);
            UpClose(() => Decal(Facing.Rear, Outline.Circle(new(x, y), 0.1f, sides: 6), Paints.Amber, layer: 4));
        }
    }

    /// <summary>One strip of light across the tail, thicker at its ends.</summary>
    public void TailStrip(float y, Paint light)
    {
        Decal(Facing.Rear, Tile(0, y - 0.08f, 3.55f, 0.58f), Paints.Carbon, layer: 2);
        Decal(Facing.Rear, Bar(0, y + 0.05f, 3.3f, 0.13f), light, layer: 3);
        // With no point left of the centre line, Decal mirrors this wedge, while the strip above
        // crosses the line and is painted once.
        Decal(Facing.Rear, Shape((0.8f, y), (1.65f, y), (1.6f, y - 0.24f), (1.1f, y - 0.24f)), light, layer: 3);
    }
}
