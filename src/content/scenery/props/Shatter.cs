namespace Tallowspire.Content.Scenery.Props;

/// <summary>Drives the pieces of a heap apart when it is hit, or they would all fly off as one.</summary>
internal sealed class Shatter(IReadOnlyList<RigidBody> pieces) : Component
{
    private const float Outward = 6;
    private const float Lift = 7;
    private const float LiftPerPiece = 2;
    private const float Tumble = 7;

    protected override void LateUpdate()
    {
        if (pieces[0].IsKinematic)
        {
            return;
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            var away = ((pieces[i].Owner.Position - Owner.Position) with { Y = 0 }).Normalized();
            pieces[i].Velocity += away * Outward + Vector3.UnitY * (Lift + i * LiftPerPiece);
            pieces[i].AngularVelocity += Vector3.Cross(Vector3.UnitY, away) * Tumble;
        }

        Enabled = false;
    }
}
