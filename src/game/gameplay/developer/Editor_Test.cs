namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>Marks a scene that is meant for developers.</summary>
public sealed class Editor_Test : Singleton<Editor_Test>;
