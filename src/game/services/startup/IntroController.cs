namespace Tallowspire.Game.Services;

/// <summary>Marks the root of the loading screen.</summary>
public sealed class IntroController : Component;
