/*
 * Builds one entry for each car when it starts and keeps them in two lists, so that opening the
 * book again only has to switch tabs. Init opens it on the normal tab, and each tab button resets
 * its own list's position. Update_Popup redraws the entries after a change in the player's cars.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The collection: the normal cars on one tab and the rare families on the other.</summary>
public sealed class CarBookPopup : BasePopup
{
    /// <summary>
    /// CarInfoPopup pages by this number too: its right arrow is hidden at this level.
    /// </summary>
    public const int NormalCarCount = 10;

    public required Func<Book_Normal_pref> Normal_pref { get; init; }

    public required Func<Book_Rare_pref> Rare_pref { get; init; }

    public required Widget tr_Normal_Parants { get; init; }

    public required Widget tr_Rare_Parants { get; init; }

    /// <summary>The tab's page and its mark.</summary>
    public required SceneObject[] obj_Normal { get; init; }

    /// <inheritdoc cref="obj_Normal"/>
    public required SceneObject[] obj_Rare { get; init; }

    public List<Book_Normal_pref> List_Normal { get; } = [];

    public List<Book_Rare_pref> List_Rare { get; } = [];

    public void Init()
    {
        Open();
        Button_Normal();
    }

    public void Button_Normal()
    {
        tr_Normal_Parants.AnchoredPosition = Vector2.Zero;
        Display.SwitchTab(obj_Normal, obj_Rare);
    }

    public void Button_Rare()
    {
        tr_Rare_Parants.AnchoredPosition = Vector2.Zero;
        Display.SwitchTab(obj_Rare, obj_Normal);
    }

    public void Update_Popup()
    {
        // Until Start has run, both lists are empty and this does nothing.
        List_Normal.ForEach(entry => entry.Update_pref());
        List_Rare.ForEach(entry => entry.Update_pref());
    }

    public void Button_close() => Close();

    protected override void Start()
    {
        // Range takes a start and a count, so this gives levels 1 to 10.
        AddEntries(List_Normal, tr_Normal_Parants, Normal_pref, Enumerable.Range(1, NormalCarCount));
        AddEntries(List_Rare, tr_Rare_Parants, Rare_pref, GameTables.Cars.Get_RareCarKeys());
    }

    private static void AddEntries<T>(List<T> entries, Widget list, Func<T> template, IEnumerable<int> numbers)
        where T : BookEntry
    {
        foreach (var number in numbers)
        {
            var entry = list.AddRow(template);
            // An entry draws nothing on being enabled until Init has given it its number.
            entry.Init(number);
            entries.Add(entry);
        }
    }
}
