namespace Tallowspire.Game.Gameplay.Lobby.Sounds;

/// <summary>The pieces of music. Each is the resource "Sound/" plus its name.</summary>
public enum BGMLIST
{
    BGM_Intro,
    BGM_Lobby,
    BGM_Racing01,
    BGM_Racing02,
}
