using Tallowspire.Content;
using Tallowspire.Desktop.Text;

namespace Tallowspire.Playtest.Driver;

/// <summary>The whole game with no window, played as a person plays it: by what can be seen and pressed.</summary>
public sealed partial class TestGame : IDisposable
{
    /// <summary>Long enough for a popup to spring in, and for a button to take a second press.</summary>
    private const float SettleSeconds = 0.5f;

    /// <summary>Starts the program, and stops before its first tick.</summary>
    public TestGame(SavedGame save)
    {
        var store = save.ToStore();
        Store = store;
        Stored = store.Values;
        Host = new HeadlessHost(
            () =>
            {
                GameContent.Install(World.Current);
                save.Prepare?.Invoke();
                Scenes.Load(save.FirstScene);
            },
            options => options with
            {
                Preferences = store,
                Seed = save.Seed,
                DeviceLanguage = save.Language,
                IsOnline = () => IsOnline,
                TextShaper = SystemTextShaper.Shared,
            });
    }

    public HeadlessHost Host { get; }

    /// <summary>What the next start would find.</summary>
    public Dictionary<string, object> Stored { get; }

    /// <summary>Where the preferences are committed; it can refuse them, as a full disk does.</summary>
    public MemoryPreferenceStore Store { get; }

    /// <summary>Whether the device has a network.</summary>
    public bool IsOnline { get; set; } = true;

    public UserData Data => UserData.instance;

    public User_PlayerInfo Player => Data.PlayerInfo;

    public PopupManager Popups => PopupManager.instance;

    /// <summary>The texts on all active labels, covered or not.</summary>
    public IEnumerable<string> ShownTexts => Scenes.FindAll<Label>().Select(label => label.Text);

    public static TestGame InLobby(int[] board) => InLobby(new SavedGame { Board = board });

    public static TestGame InLobby(SavedGame? save = null)
    {
        var game = new TestGame(save ?? new SavedGame());
        game.WaitForLobby();
        return game;
    }

    /// <summary>The active widget of a name. "Shop/Close" is one named Close anywhere below one named Shop.</summary>
    public Widget Find(string path) => FindAll(path).FirstOrDefault() ?? throw Missing($"No \"{path}\" is shown.");

    public IEnumerable<Widget> FindAll(string path) => path.Split('/')
        .Aggregate(
            Scenes.Roots.Where(root => root.IsActive),
            (places, name) => places.SelectMany(place => place.Descendants()).Where(node => node.Name == name))
        .OfType<Widget>()
        .Distinct();

    /// <summary>Whether a press in the middle of the widget would reach it, and not something over it.</summary>
    public bool CanPress(Widget widget) =>
        Raycaster.Hit(widget.ScreenCenter()) is { } hit && widget.Descendants().Contains(hit);

    /// <summary>Clicks the widget of that name which is not covered, and fails when there is none.</summary>
    public void Press(string path) => Click(FindAll(path).FirstOrDefault(CanPress)
        ?? throw Missing($"\"{path}\" is covered by {Raycaster.Hit(Find(path).ScreenCenter())}."));

    /// <summary>Clicks where the widget is, whatever lies there.</summary>
    public void Click(Widget widget) => Click(widget.ScreenCenter());

    public void Click(Vector2 point)
    {
        Host.Click(point);
        Run(SettleSeconds);
    }

    public void Drag(Widget from, Widget to) => Drag(from.ScreenCenter(), to.ScreenCenter());

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Drag(from, to);
        Run(SettleSeconds);
    }

    public void Back()
    {
        Host.Back();
        Run(SettleSeconds);
    }

    public void Run(float seconds) => Host.Run(seconds);

    public void RunUntil(Func<bool> condition, float limitSeconds = 30) => Host.RunUntil(condition, limitSeconds);

    /// <summary>Leaves the game in the background for a while.</summary>
    public void Minimise(float seconds)
    {
        Host.World.SetPaused(true);
        Run(seconds);
        Host.World.SetPaused(false);
        Run(SettleSeconds);
    }

    /// <inheritdoc cref="HeadlessHost.Restart"/>
    public void Restart(TimeSpan away = default, bool kill = false)
    {
        Host.Restart(away, kill);
        WaitForLobby();
    }

    public void WaitForLobby()
    {
        RunUntil(static () =>
            GameManager.Existing is { IsIntroEnd: true, IsLobbyScene: true, CheckSceneLoadingDone: true });
        RunUntil(static () => !LoadingPopup.instance.obj_Popup.IsActive);
        Run(SettleSeconds);
    }

    public void Dispose() => Host.Dispose();

    private static InvalidOperationException Missing(string message) => new(message);
}
