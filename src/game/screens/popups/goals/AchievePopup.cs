/*
 * Builds its rows once, in OnCreate, and redraws them on each Init. A row moves itself to the
 * front or back among its siblings, while List_Achieve keeps the order of the enum, so the order
 * on screen and in the list differ. The button that claims everything is shown while at least one
 * row can be claimed.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Lists the achievements, those that can be claimed first.</summary>
public sealed class AchievePopup : BasePopup
{
    public required Func<Achieve_pref> pref { get; init; }

    public required Widget tr_Parants { get; init; }

    public required SceneObject obj_AllOk_Button { get; init; }

    public List<Achieve_pref> List_Achieve { get; } = [];

    public void Init()
    {
        Open();
        tr_Parants.AnchoredPosition = Vector2.Zero;
        // Each claimable row jumps to the very front, so of several the last in the list ends up
        // first on screen.
        List_Achieve.ForEach(row => row.Update_pref(IsOpen: true));
        UpdateAllButton();
    }

    public void UpdateAllButton() => obj_AllOk_Button.SetActive(List_Achieve.Exists(row => row.Is_Progress_Clear));

    public void Button_All_Ok()
    {
        foreach (var row in List_Achieve)
        {
            // One Button_Clear claims one stage and works out the flag again for the next, so a
            // row with three reached stages is paid three times before the loop ends.
            while (row.Is_Progress_Clear)
            {
                row.Button_Clear();
            }
        }
    }

    public void Button_Close() => Close();

    protected override void OnCreate()
    {
        foreach (var kind in Enum.GetValues<ACHIVE>().Except([ACHIVE.Car_Merge, ACHIVE.MAX]))
        {
            var row = tr_Parants.AddRow(pref);
            // Init moves the row among its siblings, so the row must already have been added to
            // its parent.
            row.Init(kind);
            List_Achieve.Add(row);
        }
    }
}
