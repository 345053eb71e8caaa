/*
 * Builds the heaps of loose pieces that block a lane. Build looks up the mesh and the layout for a
 * kind, makes one rigid body per place in that layout, gathers them under one owner and gives the
 * owner a single box collider and a Shatter. The meshes are modelled once, when the class is
 * initialised, and shared by all heaps of a kind, while the material is new for each heap. Models
 * stand on y = 0, which the offsets of the bodies and the collider rely on.
 */
using Tallowspire.Content.Scenery.Construction;

namespace Tallowspire.Content.Scenery.Props;

/// <summary>
/// A new member also needs an entry in Kinds, or Build throws KeyNotFoundException for it.
/// </summary>
internal enum ObstacleKind
{
    Cones,
    Barrels,
    Crates,
    IceBlocks,
}

/// <summary>Heaps of loose pieces that block one lane.</summary>
internal static class ObstacleProps
{
    private const float PieceSide = 2.1f;

    /// <summary>Narrower than the heap, so that a car on the other lane never touches it.</summary>
    private static readonly Vector3 Reach = new(3.6f, 4, 2.4f);
    /// <summary>
    /// Places of the pieces relative to the owner. Neighbours are 1.55 apart across, just more than
    /// the 1.47 width of their bodies (2.1 * 0.7), so the bodies start without overlap.
    /// </summary>
    private static readonly Vector3[] Row =
        [new(-1.55f, 0, 0.8f), new(0, 0, -0.9f), new(1.55f, 0, 0.8f), new(0, 0, 2.4f)];
    /// <summary>
    /// Three pieces on the ground and one on top. The top one sits 0.02 above the 2.1 high pieces
    /// so that the faces do not coincide, and it comes last, so Shatter throws it highest.
    /// </summary>
    private static readonly Vector3[] Stack =
        [new(-1.12f, 0, 0), new(1.12f, 0, 0), new(0, 0, 2.3f), new(0, PieceSide + 0.02f, 0.3f)];

    /// <summary>
    /// Must stay below Row and Stack: static fields are initialised in textual order, and the
    /// entries would otherwise hold null layouts.
    /// </summary>
    private static readonly Dictionary<ObstacleKind, (Mesh Piece, Vector3[] Heap)> Kinds = new()
    {
        [ObstacleKind.Cones] = (Primitives.Model(Cone), Row),
        [ObstacleKind.Barrels] = (Primitives.Model(Barrel), Stack),
        [ObstacleKind.Crates] = (Primitives.Model(Crate), Stack),
        [ObstacleKind.IceBlocks] = (Primitives.Model(IceBlock), Stack),
    };

    public static Obstacle Build(ObstacleKind kind, Spot spot, bool isLeft, float distance)
    {
        var (mesh, heap) = Kinds[kind];
        var material = new Material();
        // Add returns the body, so this is an array of bodies in layout order, and Owner leads
        // back from each to its scene object.
        var pieces = Array.ConvertAll(heap, place => new SceneObject("Piece") { LocalPosition = place }
            .With(new MeshRenderer { Mesh = mesh, Materials = [material] })
            .Add(
                new RigidBody
                {
                    Center = new(0, PieceSide / 2, 0),
                    Size = new(PieceSide * 0.7f, PieceSide, PieceSide * 0.7f),
                    Bounciness = 0.45f,
                }));
        var owner = spot.ToObject(kind.ToString()).With(pieces.Select(piece => piece.Owner));
        owner.Tag = "Obstacle";
        // Shatter waits until piece 0 is no longer kinematic and then pushes the whole heap once,
        // so the pieces must be released together. Their order sets the upward push: 7, 9, 11 and
        // 13.
        owner.Add(new Shatter(pieces));
        var collider = owner.Add(new BoxCollider { Center = new(0, Reach.Y / 2, 0), Size = Reach });
        return owner.Add(
            new Obstacle { m_collider = collider, rigids = pieces, isTrackLeft = isLeft, Distance = distance });
    }

    private static void Cone(MeshBuilder mesh)
    {
        var orange = Paints.Orange.Lit(0.45f);
        mesh.Box(new(0, 0.13f, 0), new(1.9f, 0.26f, 1.9f), orange.Shade(0.85f));
        // Pairs of radius and height. The first point lies at 0.2, inside the 0.26 high foot, so
        // no gap shows. Five points make four bands, one per paint, with white from 1.3 to 2.1.
        Vector2[] profile = [new(0.85f, 0.2f), new(0.6f, 1.3f), new(0.42f, 2.1f), new(0.18f, 3.1f), new(0, 3.15f)];
        mesh.Tower(default, 8, profile, orange, Paints.White.Lit(0.6f), orange, orange);
    }

    private static void Barrel(MeshBuilder mesh)
    {
        var red = Paints.Red.Lit(0.4f);
        // Starting and ending at radius 0 closes the barrel with flat lids at 0 and 2.1. The
        // yellow paint falls on the third of five bands, from 0.7 to 1.4.
        Vector2[] profile =
            [new(0, 0), new(0.92f, 0), new(1.06f, 0.7f), new(1.06f, 1.4f), new(0.92f, PieceSide), new(0, PieceSide)];
        mesh.Tower(default, 10, profile, red, red, Paints.Yellow.Lit(0.6f), red, red.Shade(0.8f));
    }

    private static void Crate(MeshBuilder mesh)
    {
        const float half = PieceSide / 2;
        // Lifts the origin to the middle of the crate, so that the four turns below bring the
        // panel to each side in turn.
        using var scope = mesh.At(new(0, half, 0));
        mesh.Box(default, new(PieceSide), Paint.Hex(0xF2B565, glow: 0.4f));
        mesh.Around(4, _ =>
        {
            mesh.Pane(new(0, 0, -half - 0.03f), new(PieceSide * 0.72f), Paint.Hex(0xB06F36, glow: 0.4f));
            using var brace = mesh.At(default, new Vector3(0, 0, 45));
            // The brace is 2.31 long and the panel's diagonal about 2.14, so it reaches from
            // corner to corner. It lies 0.03 in front of the panel, as the panel does before the
            // crate, to keep the surfaces from flickering.
            mesh.Pane(new(0, 0, -half - 0.06f), new(PieceSide * 1.1f, 0.34f), Paint.Hex(0xF2B565, glow: 0.4f));
        });
    }

    private static void IceBlock(MeshBuilder mesh)
    {
        mesh.BevelledBox(new(0, PieceSide / 2, 0), new(PieceSide), 0.28f, Paints.White);
        // Replaces the white of the box with a blend by height, from the first colour at the
        // ground to the second at 2.1.
        mesh.Repaint(
            vertex => Paint.Lerp(0x3FB8F5, 0xD9F8FF, vertex.Position.Y / PieceSide) with { Gloss = 0.8f, Glow = 0.5f });
    }
}
