namespace Tallowspire.Content.Models.Cars;

/// <summary>How a car is made.</summary>
/// <param name="Paint">The body's colour, as 0xRRGGBB.</param>
/// <param name="Rear">The rear wheels.</param>
/// <param name="Front">The front wheels.</param>
/// <param name="Assemble">Shapes the shell and fits the parts.</param>
internal sealed record CarDesign(int Paint, Axle Rear, Axle Front, Action<Coachwork> Assemble);
