/*
 * Sets the current scene's sky to the given material whenever the component is enabled.
 */
namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>Gives the lobby its sky.</summary>
public sealed class Lobby_MapLight : Component
{
    public required Material m_SkyboxMaterial { get; init; }

    protected override void OnEnable() => SceneLook.Current.Sky = m_SkyboxMaterial;
}
