/*
 * Builds the game's root with a panel for trying out races and levels. The pickers write the
 * chosen ids into a Test_Racing and the keys call its methods, or those of a Test_Popup. Both are
 * made before the panel, since the keys bind to them, and are attached to its layer at the end.
 */
using Tallowspire.Game.Gameplay.Developer;

namespace Tallowspire.Content.Scenes.Developer;

/// <summary>The developers' scene: the game's root with a panel of aids in place of the intro.</summary>
public static class Workbench
{
    public const string SceneName = "Workbench";

    private const float PanelWidth = 400;
    private const float KeyHeight = 60;

    private static readonly TextStyle Print = TextStyle.Small.At(24);

    public static IEnumerable<SceneObject> Build() => GameRoot.Build(static effects =>
    {
        effects.SetActive(true);
        return Aids();
    });

    private static Widget Aids()
    {
        var (bench, levels) = (new Test_Racing(), new Test_Popup());
        var panel = Kit.Column(
            Kit.Label(out var frameTime, Print).Wide(PanelWidth).With(new TestFPS { textFPS = frameTime }),
            Kit.Gauge(Tone.Go, out var fill).Wide(PanelWidth).With(new TestFill { Fill = fill, speed = 0.5f }),
            Picker("Car", bench.PlayerCarIndex, RareCars, id => bench.PlayerCarIndex = id),
            Picker("Rival", bench.Enemy_Car_index, RareCars, id => bench.Enemy_Car_index = id),
            Picker("Track", bench.Track_index, Tracks, id => bench.Track_index = id),
            Keys(Key("Race", Tone.Go, bench.Button_Restart), Key("Nitro", Tone.Alert, bench.Button_Boost)),
            Keys(Key("Trackside", Tone.Info, bench.ClickCameraView), Key("Exp", Tone.Gold, levels.Button_Levelup)));
        return Kit.Layer(panel.Spaced(8).On(Skins.Toast).Padded(20, 20).Docked(Alignment.Top, 0, 100))
            .Sorted(Sorting.Floating).Named(SceneName)
            .With(new Editor_Test()).With(new PlayerLoader()).With(bench).With(levels);
    }

    /// <summary>
    /// The row whose id equals LastNormalCarIndex is itself left out.
    /// </summary>
    private static IEnumerable<int> RareCars() =>
        GameTables.Cars.Rows.Where(car => car.id > GameTables.Cars.LastNormalCarIndex).Select(car => car.id);

    private static IEnumerable<int> Tracks() => GameTables.Tracks.Rows.Select(track => track.id);

    /// <summary>Steps through the rows of a table, round and round.</summary>
    private static Widget Picker(string name, int id, Func<IEnumerable<int>> ids, Action<int> choose)
    {
        // Shows the starting id without calling choose, so the bench keeps its own value until a
        // key is pressed.
        var caption = Kit.Label(out var label, Print).Saying($"{name} {id}").Wide(PanelWidth / 2);
        return Keys(Key("<", Tone.Slate, () => Step(-1)), caption, Key(">", Tone.Slate, () => Step(1))).Named(name);

        void Step(int by)
        {
            // Read anew at each press, so the picker follows the table even if it is filled after
            // the panel is built.
            var rows = ids().ToList();
            // Adding the count keeps the index from going negative: with 5 rows, a step back from
            // index 0 gives (0 - 1 + 5) % 5 = 4, and a step on from 4 gives 0. An id that isn't in
            // the table has index -1, so a step on leads to the first row. The table must have
            // rows, as % by zero throws.
            id = rows[(rows.IndexOf(id) + by + rows.Count) % rows.Count];
            label.Text = $"{name} {id}";
            choose(id);
        }
    }

    private static Widget Keys(params IEnumerable<Widget> keys) => Kit.Line(keys).Wide(PanelWidth);

    private static Widget Key(string name, Tone tone, Action press)
    {
        var key = Kit.Button(tone, out var button, Kit.Label(name, Print)).High(KeyHeight).Flexible().Named(name);
        button.Clicked += press;
        return key;
    }
}
