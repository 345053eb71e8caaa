/*
 * Pages through the car book and its info page, and buys stars for a rare family there. Ordinary
 * cars are unknown beyond the best car found, while rare families depend on the stars and copies
 * in the save. The star tests share a helper that opens the page of one owned family, then compare
 * price, copies and pictures before and after.
 */
using Tallowspire.Content.Models;

namespace Tallowspire.Tests.Journeys;

public sealed class CarBookJourneys
{
    private const int Family = 103;

    /// <summary>The family's place on the rare page.</summary>
    private const int Entry = Family - CarTable.StarterFamily;

    [Fact]
    public void CarsNotYetFoundAreNamelessSilhouettesAndThePagesEndAtBothEnds()
    {
        using var game = TestGame.InLobby(new SavedGame { BestCar = 2 });
        game.Press("Lobby/Book");
        Assert.Equal(2, game.Popups._CarBookPopup.List_Normal.Count(entry => entry.img_car.Color == Color.White));

        game.Press("CarBook/Entry");
        // The first entry has no page before it. Next leads to car 2, the last one found, and then
        // to car 3, which must stay unnamed.
        Assert.Empty(game.FindAll("CarInfo/Previous"));
        game.Press("CarInfo/Next");
        Assert.Contains("Honeybee", game.TextsIn("CarInfo"));
        game.Press("CarInfo/Next");
        var page = game.Popups._CarInfoPopup;
        Assert.Equal(("???", "?"), (page.text_carName.Text, page.text_Speed.Text));

        game.Press("CarInfo/Close");
        // The last entry can lie outside the visible part of the list, so it is scrolled into view
        // before the click.
        game.Click(game.WheelTo(game.FindAll("CarBook/Entry").Last(), game.Find("CarBook")));
        Assert.Equal(10, page.CarData.id);
        Assert.Empty(game.FindAll("CarInfo/Next"));
    }

    /// <summary>
    /// From star 1 the step costs 50,000 gold and no gems; from star 4 it costs 150 gems and no
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(1, 950_000, 200)]
    [InlineData(4, 1_000_000, 50)]
    public void AStarUpIsPaidAndTheBookShowsTheFinerCar(int star, long goldLeft, int cashLeft)
    {
        using var game = OnRarePage(star, copies: 9, gold: 1_000_000, cash: 200);
        // Taken before the purchase, so the checks below prove that the open book updates this
        // very entry.
        var entry = game.Popups._CarBookPopup.List_Rare[Entry];

        game.Press("CarInfo/StarUp");
        game.Run(3);
        game.Press("StarUp/Continue");

        Assert.Same(CarCatalogue.Icon($"Rare_{Family}_{star + 1}"), entry.img_car.Sprite);
        Assert.Equal(star + 1, entry.img_star.Count(lit => lit.Enabled));
        // At the top star both the alarm and the button must go, even though copies are left over.
        Assert.Equal(star + 1 < CarTable.TopStar, entry.img_Alram.Enabled);
        Assert.Equal(star + 1 < CarTable.TopStar, game.FindAll("CarInfo/StarUp").Any());
        game.Restart(kill: true);
        Assert.Equal((goldLeft, cashLeft), (game.Gold, game.Player.Cash));
        // A step uses as many copies as the car had stars: 9 become 8 from star 1, and 5 from star
        // 4.
        Assert.Equal((star + 1, 9 - star), (game.Data.RareCar.Get_Star(Family), game.Data.RareCar.Get_Exp(Family)));
    }

    /// <summary>
    /// One gold short, one gem short of 150, and enough gold but no copy. Missing copies bring no
    /// shop offer.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 49_999, true)]
    [InlineData(4, 4, 50_000, true)]
    [InlineData(1, 0, 50_000, false)]
    public void WithoutThePriceOrTheCopiesNothingIsTaken(int star, int copies, long gold, bool offersShop)
    {
        using var game = OnRarePage(star, copies, (ulong)gold, cash: 149);

        game.Press("CarInfo/StarUp");

        Assert.Equal((gold, 149, star), (game.Gold, game.Player.Cash, game.Data.RareCar.Get_Star(Family)));
        Assert.Equal(offersShop, game.FindAll("GoToShop/Yes").Any(game.CanPress));
    }

    [Fact]
    public void OwnedFamiliesArePagedFirstAndTheRareListOpensTheirPagesToo()
    {
        using var game = OnRarePage(star: 1, copies: 0, gold: 0, cash: 0);
        // Families 100 and 103 are owned, so Previous skips those between and lands on the
        // starter. The first Next returns to 103, the second reaches a family not yet owned.
        game.Press("CarInfo/Previous");
        Assert.Contains(Texts.StarterCarNote.Text, game.TextsIn("CarInfo"));
        game.Press("CarInfo/Next");
        game.Press("CarInfo/Next");
        Assert.Contains(Texts.FoundInFactory.Text, game.TextsIn("CarInfo"));

        game.Press("CarInfo/Close");
        game.Press("CarBook/Close");
        game.Press("RareTab");
        game.Press("RareCell/Info");
        Assert.Contains("Little Sprout", game.TextsIn("CarInfo"));
    }

    /// <summary>
    /// Owns the starter and the tested family, and leaves the latter's info page open. The caller
    /// disposes the game.
    /// </summary>
    private static TestGame OnRarePage(int star, int copies, ulong gold, int cash)
    {
        var game = TestGame.InLobby(new SavedGame
        {
            Gold = gold,
            Cash = cash,
            Values = new()
            {
                ["RareCar_Star100"] = 1,
                [$"RareCar_Star{Family}"] = star,
                [$"RareCar_Exp{Family}"] = copies,
            },
        });
        game.Press("Lobby/Book");
        game.Press("RarePage");
        game.Click(game.FindAll("CarBook/Entry").ElementAt(Entry));
        return game;
    }
}
