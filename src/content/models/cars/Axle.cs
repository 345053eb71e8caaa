namespace Tallowspire.Content.Models.Cars;

/// <summary>A pair of wheels.</summary>
/// <param name="Z">Where the axle lies along the car.</param>
/// <param name="Radius">The radius of the tyres.</param>
/// <param name="Width">The width of each tyre.</param>
/// <param name="Reach">From the centre line to the outer wall of a tyre.</param>
internal sealed record Axle(float Z, float Radius = 0.88f, float Width = 0.8f, float Reach = 2.12f);

internal enum Rim
{
    Hubcap,
    FiveSpoke,
    Wire,
    Turbine,
    OffRoad,
}
