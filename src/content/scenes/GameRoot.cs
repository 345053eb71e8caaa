/*
 * Builds the object tree that stays loaded throughout the game: one "Game" object with managers,
 * services and the interface beneath it. Interface makes the lobby, the race layer and the top bar
 * in turn, because each later piece takes earlier ones as arguments. The start-up screen comes in
 * as a function, so a caller can swap it without touching the rest.
 */
using Tallowspire.Content.Scenes.Effects;
using Tallowspire.Content.Scenes.Lobby;
using Tallowspire.Content.Scenes.Racing;
using Tallowspire.Content.Scenes.Startup;
using Tallowspire.Content.Scenes.Tutorial;

namespace Tallowspire.Content.Scenes;

/// <summary>
/// All that outlives a change of scene: the managers, the interface and the popups. It is built once, as the scene
/// "Logo"; the lobby's and the races' scenes add only their worlds.
/// </summary>
public static class GameRoot
{
    public static IEnumerable<SceneObject> Build() => Build(static effects => IntroScreen.Build(effects).Widget);

    /// <param name="opening">Builds what starts the game up. It is given the effects, which begin inactive.</param>
    public static IEnumerable<SceneObject> Build(Func<Widget, Widget> opening) =>
        [new SceneObject("Game").With(Managers(), Services(), Interface(opening))];

    /// <summary>
    /// HelpManager is given its lookups here, so it needs no reference of its own to the
    /// catalogues. The pools of rewards, cars and races are joined into one flat list, in that
    /// order.
    /// </summary>
    private static SceneObject Managers() => new SceneObject("Managers").With(
        Manager(new GameManager()),
        Manager(new HelpManager
        {
            Atlas_Icon = IconAtlas.Find,
            Atlas_Car = CarCatalogue.Icon,
            Atlas_MiniMap = Scenery.RaceWorlds.Minimap,
            Atlas_Map = Scenery.RaceWorlds.Map,
        }),
        Manager(new GamePoolManager
        {
            m_gamePools = [.. RewardEffects.Pools, .. CarTemplates.Pools, .. RaceScenes.Pools],
        }),
        Manager(new TimeManager()),
        Manager(new BoostManager()),
        Manager(new CarBoxManager()),
        Manager(new SaveWatch()),
        Sound());

    private static SceneObject Services() => new SceneObject("Services").With(
        Manager(new GoogleAdmobManager()),
        Manager(new GPGSManager()),
        Manager(new CloudDataManager()),
        Manager(new InAppManager()),
        Manager(Popups.Options.OtherGames.Manager()),
        Manager(new FireBaseManager()));

    private static Widget Interface(Func<Widget, Widget> opening)
    {
        var canvas = Canvas.Create("Interface", (int)Sorting.Screen);
        var lobby = LobbyScreen.Build();
        // The race layer starts empty and hidden, yet must exist by now, since the top bar is
        // built with it.
        var race = Kit.Layer().Inactive();
        var bar = TopBar.Build(lobby.Screen, race, canvas.Camera);
        // The effects are switched off before the opening receives them, so whatever it builds has
        // to wake them itself or pass them on.
        var effects = RewardEffects.Build(bar, lobby).Widget.Inactive();
        return canvas.Widget.With(
            lobby.Screen.Widget,
            race,
            bar.Manager.Widget,
            effects,
            LoadingScreen.Build().Widget,
            opening(effects),
            PopupLayer.Build(),
            TutorialLayer.Build());
    }

    private static SceneObject Sound()
    {
        // The object is made first because the initializer adds the three audio sources to it,
        // beside their manager. Only the music source loops.
        var channels = new SceneObject(nameof(SoundManager));
        return channels.With(new SoundManager
        {
            BGMAudio = channels.Add(new AudioSource { Loops = true }),
            EfAudio = channels.Add(new AudioSource()),
            EfSAudio = channels.Add(new AudioSource()),
        });
    }

    /// <summary>
    /// The runtime type names the object, so a TimeManager sits on "TimeManager", and renaming a
    /// class renames its object too.
    /// </summary>
    private static SceneObject Manager(Component manager) => new SceneObject(manager.GetType().Name).With(manager);
}
