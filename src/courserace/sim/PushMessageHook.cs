namespace Tallowspire.CourseRace.Sim;

/// <summary>Where push messages would be received; the game sends none.</summary>
public sealed class PushMessageHook : Component;
