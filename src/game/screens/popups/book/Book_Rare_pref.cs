/*
 * Adds stars and an upgrade mark to the entry that BookEntry draws, reading the family's current
 * row and star count from the player's garage.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>A rare family in the book, with its stars.</summary>
public sealed class Book_Rare_pref : BookEntry
{
    public required Image[] img_star { get; init; }

    /// <summary>Marks a car that can gain a star.</summary>
    public required Image img_Alram { get; init; }

    public override CarRow Data => Garage.Get_CarRow(Car_Number);

    protected override bool IsLocked => Garage.Get_Star(Car_Number) == 0;

    private static User_RareCar Garage => UserData.instance.RareCar;

    public override void Update_pref()
    {
        base.Update_pref();
        foreach (var (index, star) in img_star.Index())
        {
            // Stars light from the front: with Star at 2, indexes 0 and 1 are on. The lock check
            // keeps them dark for a family that the player has yet to get.
            star.Enabled = !IsLocked && index < Data.Star;
        }

        // At the top star the mark stays off and the garage is not asked.
        img_Alram.Enabled = Data.Star < CarTable.TopStar && Garage.Check_Possible_Levelup(Car_Number);
    }

    public override void Button_Info() =>
        PopupManager.instance.Show_CarInfoPopup(Car_Number, is_rare: true, is_Book: true);
}
