namespace Tallowspire.Game.Gameplay.Lobby.Tracks;

/// <summary>An aid for laying out a track: points that move with their object, edited in world space.</summary>
public sealed class TrackPath : Component
{
    /// <summary>In the object's own space.</summary>
    public List<Vector3> m_Points { get; init; } = [];

    public Vector3[] GetPoints() => [.. m_Points.Select(Owner.ToWorld)];

    public int GetPointsCount() => m_Points.Count;

    public void RemovePoints(int index) => m_Points.RemoveAt(index);

    public void InsertPoints(int idx, Vector3 pos) => m_Points.Insert(idx, Owner.ToLocal(pos));

    public void UpdatePoints(int idx, Vector3 pos) => m_Points[idx] = Owner.ToLocal(pos);
}
