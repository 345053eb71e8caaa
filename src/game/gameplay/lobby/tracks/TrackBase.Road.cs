/*
 * Covers the loop with copies of one road mesh, bent to follow the left lane. LayRoad builds the
 * placement and hands it to UpdateMesh, which gets the finished chunks from CreateMesh and puts
 * each on a renderer; Bend computes the vertices of one chunk. The lane points and distances must
 * be built first, since the number of copies and each vertex's place come from them.
 */
namespace Tallowspire.Game.Gameplay.Lobby.Tracks;

public partial class TrackBase
{
    private const int ChunkVertexLimit = 16383;
    private const float TangentStep = 0.1f;

    /// <summary>Lays the road: the first chunk on this object's renderer, each further one on a new child.</summary>
    public void UpdateMesh(Mesh roadmesh, Matrix4x4 tm)
    {
        var chunks = CreateMesh(roadmesh, tm);
        var road = Owner.Get<MeshRenderer>() ?? Owner.Add(new MeshRenderer());
        road.Mesh = chunks[0];
        for (var i = 1; i < chunks.Length; i++)
        {
            // The further chunks take their materials and shadow settings from the first renderer,
            // so set those before the road is laid.
            var renderer = new MeshRenderer
            {
                Mesh = chunks[i],
                Materials = road.Materials,
                CastsShadows = road.CastsShadows,
                ReceivesShadows = road.ReceivesShadows,
            };
            new SceneObject(i.ToString()).With(renderer).SetParent(Owner);
        }
    }

    /// <summary>Repeats a piece of road along the left lane and bends it to the path.</summary>
    public Mesh[] CreateMesh(Mesh roadmesh, Matrix4x4 tm)
    {
        var piece = new RoadPiece(roadmesh, tm);
        // Rounding up means copies are squeezed, not stretched, to close the loop: a lap of 100
        // with pieces of 8 at scale 1 gives 13 copies of about 7.69 each.
        var count = (int)MathF.Ceiling(GetLastDistance() / (piece.Length * m_PathGridScale));
        // A piece of 1000 vertices goes 16 times into a chunk. One larger than the limit still
        // gets a chunk per copy, as Chunk rejects a size of 0.
        var copiesPerChunk = Math.Max(ChunkVertexLimit / piece.Points.Length, 1);
        return [.. Enumerable.Range(0, count).Chunk(copiesPerChunk).Select(copies => Bend(piece, copies, count))];
    }

    /// <summary>Lays <see cref="m_RoadMesh"/>, if there is one, with its scale, rotation and offset.</summary>
    protected void LayRoad()
    {
        if (m_RoadMesh is not null)
        {
            // Scale comes first, then rotation, then translation, so the offset is neither scaled
            // nor turned.
            var placement = Matrix4x4.CreateScale(m_MeshScale)
                * Matrix4x4.CreateFromQuaternion(Maths.Euler(m_MeshRotation))
                * Matrix4x4.CreateTranslation(m_MeshOffset);
            UpdateMesh(m_RoadMesh, placement);
        }
    }

    private Mesh Bend(RoadPiece piece, int[] copies, int count)
    {
        var size = piece.Points.Length;
        var positions = new Vector3[copies.Length * size];
        var normals = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var (point, normal) = (piece.Points[i % size], piece.Normals[i % size]);
            // A vertex's z becomes a distance along the lap: halfway through copy 2 of 13 on a lap
            // of 100 is 100 * 2.5 / 13, about 19.2. The end of the last copy lands on the full
            // lap, which GetPosition wraps to 0, where the first copy starts.
            var distance = GetLastDistance() * (copies[i / size] + (point.Z - piece.Start) / piece.Length) / count;
            var origin = GetPosition(distance, 0);
            var forward = (GetPosition(distance + TangentStep, 0) - origin).Normalized();
            // Crossing with the world's up keeps the road level from side to side, even on a
            // slope. A path running straight up would leave no sideways direction.
            var right = Vector3.Cross(Vector3.UnitY, forward).Normalized();
            var up = Vector3.Cross(forward, right).Normalized();
            positions[i] = origin + point.X * right + point.Y * up;
            normals[i] = (normal.X * right + normal.Y * up + normal.Z * forward).Normalized();
        }

        var subMeshes = Array.ConvertAll(
            piece.Source.SubMeshes,
            indices => copies.Select((_, place) => Array.ConvertAll(indices, index => index + place * size)).Joined());
        return new Mesh(positions, normals, subMeshes)
        {
            Uvs = Repeat(piece.Source.Uvs),
            Colors = Repeat(piece.Source.Colors),
        };

        T[]? Repeat<T>(T[]? values) => values is null ? null : copies.Select(_ => values).Joined();
    }

    /// <summary>The piece of road after its placement. Its length always reaches to z = 0.</summary>
    private sealed class RoadPiece
    {
        public RoadPiece(Mesh source, Matrix4x4 placement)
        {
            Source = source;
            Points = Array.ConvertAll(source.Positions, point => Vector3.Transform(point, placement));
            Normals = Array.ConvertAll(source.Normals, normal => Vector3.TransformNormal(normal, placement));
            var bounds = Bounds.Around(Points);
            // A piece from z = -4 to 4 gets start -4 and length 8; one from 2 to 10 gets start 0
            // and length 10, so the first 2 units of each copy stay empty.
            Start = Math.Min(bounds.Min.Z, 0);
            Length = Math.Max(bounds.Max.Z, 0) - Start;
        }

        public Mesh Source { get; }
        public Vector3[] Points { get; }
        public Vector3[] Normals { get; }
        public float Start { get; }
        public float Length { get; }
    }
}
