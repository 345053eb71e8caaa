namespace Tallowspire.Game.Screens.Popups;

/// <summary>Lists every normal car, each with the way it can be bought.</summary>
public sealed class BuyCarPopup : BasePopup
{
    /// <summary>The list opens at the car this many levels below the player's highest.</summary>
    private const int LevelsBelowTop = 4;

    public required Func<BuyCar_pref> Pref { get; init; }

    /// <summary>Carries a vertical layout whose spacing is the distance from one row to the next.</summary>
    public required Widget tr_Parants { get; init; }

    public List<BuyCar_pref> PrefebList { get; } = [];

    public void Init()
    {
        Open();
        PrefebList.ForEach(row => row.UpdatePrefeb());
        var rowsAbove = Player.HighstCar - LevelsBelowTop - 1;
        if (rowsAbove >= 0 && tr_Parants.Get<VerticalLayout>() is { } layout)
        {
            // A list whose rows have yet to be laid out is too short to scroll, and would spring back.
            LayoutRule.ApplyAll();
            tr_Parants.AnchoredPosition = tr_Parants.AnchoredPosition with { Y = layout.Spacing * rowsAbove };
        }
    }

    public void Button_close() => Close();

    protected override void OnCreate()
    {
        for (var id = 1; id <= GameTables.Cars.LastNormalCarIndex; id++)
        {
            var row = tr_Parants.AddRow(Pref);
            row.Init(GameTables.Cars[id]);
            PrefebList.Add(row);
        }
    }
}
