/*
 * Paints two pictures of a race world from its design: an aerial photo and a minimap of the road.
 * RaceWorlds requests both for each world and keeps them under the scene's name.
 */
using Tallowspire.Content.Models.Photos;
using Tallowspire.Content.Scenery.Construction;
using Tallowspire.Content.Scenery.Worlds;

namespace Tallowspire.Content.Scenery;

/// <summary>Pictures of the race worlds, each painted when it is first shown.</summary>
internal static class MapPictures
{
    private const float MinimapSide = 340;
    private const float RoadWidth = 13;
    private const float RoadOutline = 4.5f;

    public static Sprite Map(WorldDesign design)
    {
        var air = design.Atmosphere;
        // The photo borrows the world's own light and fog, and its horizon takes the fog colour so
        // that distant ground fades into it. Fog starts 100 later than in the race, at 350 by
        // default.
        var photo = new Photo
        {
            Width = 480,
            Height = 300,
            Samples = 2,
            Eye = Spot.Compass(design.PhotoBearing, 265, 105).Position,
            Target = new Vector3(0, 14, 0),
            FieldOfView = 50,
            TowardSun = -air.SunRotation.Rotate(Vector3.UnitZ),
            Sunlight = air.Sunlight,
            SkyLight = air.Ambient,
            GroundLight = air.Ambient.Darker(0.2f),
            ShadowSize = 1024,
            Zenith = air.Zenith,
            Horizon = air.FogColor,
            FogStart = air.FogStart + 100,
            FogEnd = air.FogEnd,
        };
        return photo.ToSprite(design.Scene, () => design.Diorama.Still(design.Circuit));
    }

    public static Sprite Minimap(WorldDesign design) =>
        Artist.Draw($"Minimap/{design.Scene}", new Vector2(MinimapSide), painter =>
        {
            // Moves the origin to the centre and flips the second axis, as the picture counts
            // downward: (10, 20) becomes (180, 150). Invariant formatting keeps a decimal comma
            // out of the path.
            var points = design.Circuit.Survey.Select(point => FormattableString.Invariant(
                $"{MinimapSide / 2 + point.X:F2} {MinimapSide / 2 - point.Y:F2}"));
            var loop = $"M{string.Join('L', points)}Z";
            painter.Fill(Shape.Line(loop, RoadWidth + RoadOutline * 2), Palette.Ink);
            painter.Fill(Shape.Line(loop, RoadWidth), Palette.Paper);
        });
}
