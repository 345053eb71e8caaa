/*
 * Opens the shop and the offer popups in each language and lists the texts that do not fit their
 * labels.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class ShoppingTextTests
{
    public static TheoryData<LANG> Languages => [.. Enum.GetValues<LANG>().Where(language => language != LANG.MAX)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryOfferFitsItsLabels(LANG language)
    {
        using var game = TestGame.InLobby(new SavedGame { BestCar = 10, Cash = 0, Language = $"{language}" });
        var popups = game.Popups;
        popups.Show_ShopPopup();
        popups.Show_BuyCarPopup();
        popups.Show_EventBuyCarPopup(() => { });
        popups.Show_EventADPopup();
        popups.Show_NoticeSlot(7);
        popups.Show_BoostPopup();
        popups.Show_AutoPlayPopup();
        // The player has no gems, so this spending asks for more than there is while the other
        // popups are open.
        game.Player.Decrease_Cash(1);
        game.Run(0.5f);

        Assert.Empty(game.IllFittingTexts);
    }
}
