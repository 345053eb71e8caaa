namespace Tallowspire.Content.Models;

/// <summary>A car: nose toward +z, origin on the ground under its middle. Shared by all who show it.</summary>
/// <param name="Mesh">The whole car, which brings its own plainer mesh for the distance.</param>
/// <param name="RearWheels">Where the left and the right rear tyre touch the ground.</param>
/// <param name="Exhausts">The mouths of the tail pipes, which all point backward.</param>
public sealed record CarModel(Mesh Mesh, IReadOnlyList<Vector3> RearWheels, IReadOnlyList<Vector3> Exhausts)
{
    public Bounds Bounds => Mesh.Bounds;
}
