/*
 * Opens one progress page after another in a given language and checks that no text fails to fit
 * its label. The save mixes rare cars with 1, 3 and 5 stars, a high upgrade and race progress, so
 * that the pages have varied content to show. The pages run in one game and in list order.
 */
namespace Tallowspire.Tests.Journeys;

public sealed class ProgressTextTests
{
    [Theory]
    [MemberData(nameof(ShoppingTextTests.Languages), MemberType = typeof(ShoppingTextTests))]
    public void EveryPageFitsItsLabels(LANG language)
    {
        using var game = TestGame.InLobby(new SavedGame
        {
            BestCar = 9,
            Language = $"{language}",
            Values = new()
            {
                ["RareCar_Star100"] = 1,
                ["RareCar_Star105"] = 3,
                ["RareCar_Star109"] = 5,
                ["UpgradeSpeed"] = 10,
                ["Achieve_ClearCountUpgrade_Racing"] = 5,
            },
        });
        var (popups, factory) = (game.Popups, game.Data.Factory);
        // Order matters: Button_Right turns the page of the car popup opened before it, and the
        // last step finishes the car whose making was started just above.
        Action[] pages =
        [
            popups.Show_UpgradePopup,
            popups._UpgradePopup.Button_Other,
            popups.Show_AchievePopup,
            () => popups.Show_MissionPopup(GameTables.Missions[5]),
            popups.Show_OfflinePopup,
            popups.Show_CarBookPopup,
            popups._CarBookPopup.Button_Rare,
            () => popups.Show_CarInfoPopup(9, is_rare: false, is_Book: true),
            popups._CarInfoPopup.Button_Right,
            () => popups.Show_CarInfoPopup(CarTable.StarterFamily, is_rare: true, is_Book: true),
            popups._CarInfoPopup.Button_Right,
            popups._CarInfoPopup.Button_Right,
            popups._CarInfoPopup.Button_Right,
            popups.Show_FactoryPopup,
            () =>
            {
                factory.MakeCar(0, 600);
                popups.Show_FactoryPopup();
            },
            () => factory.SetCompleteTime(0),
        ];

        foreach (var show in pages)
        {
            show();
            // A few ticks let the page lay out its labels before they are measured.
            game.Host.Tick(3);
            Assert.Empty(game.IllFittingTexts);
        }
    }
}
