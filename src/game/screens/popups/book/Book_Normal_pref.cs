/*
 * Fills a book entry from the car table, taking Car_Number as the car's level, and opens that
 * car's page on a click.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A normal car in the book.</summary>
public sealed class Book_Normal_pref : BookEntry
{
    public required Label Level { get; init; }

    public override CarRow Data => GameTables.Cars[Car_Number];

    /// <summary>
    /// A highest car of 5 leaves 1 to 5 open and locks 6.
    /// </summary>
    protected override bool IsLocked => UserData.instance.PlayerInfo.HighstCar < Car_Number;

    public override void Update_pref()
    {
        base.Update_pref();
        Level.Text = $"{Car_Number}";
    }

    public override void Button_Info() =>
        PopupManager.instance.Show_CarInfoPopup(Car_Number, is_rare: false, is_Book: true);
}
