namespace Tallowspire.Game.Gameplay.Lobby.Board;

/// <summary>Marks the object beside the cells that the board's animation moves.</summary>
public sealed class SlotAnim : Component;
