/*
 * Claims rewards and spends gold, gems and parts by pressing the game's own buttons. Each step
 * method first tests the game's data and returns false when there is nothing to claim or afford;
 * otherwise it presses one step nearer and returns whether that worked. No progress is kept here,
 * so a purchase that takes several presses is resumed by calling the same method again.
 */
namespace Tallowspire.Playtest.Pace;

// Gold goes to whatever comes within reach first, which is always the cheapest wish.
public sealed partial class AttentivePlayer
{
    /// <summary>Once the garage's upgrades cost more gems than this, the boost is the better buy.</summary>
    private const int DearestGarageUpgrade = 35;

    /// <summary>
    /// The order is a priority: BuyRacingUpgrade tries affordable kinds from the left and stops at
    /// the first whose step succeeds.
    /// </summary>
    private static readonly UPGRADE[] RacingUpgrades = [UPGRADE.Speed, UPGRADE.Boost, UPGRADE.Corner, UPGRADE.Accel];

    /// <summary>Not the offline upgrade: this player never leaves.</summary>
    private static readonly UPGRADE[] GarageUpgrades = [UPGRADE.Goldup, UPGRADE.Box, UPGRADE.BuyCar];

    private User_Upgrade Upgrades => game.Data.Upgrade;

    private bool KnowsUpgrades => !Player.GetTutoNeed(TUTOSTATE.UPGRADE);

    private bool ClaimMission() => game.Data.Mission.Is_Clear
        && Visit(Popups._MissionPopup, "Lobby/Mission", () => Press("MissionRewards/Claim"));

    private bool ClaimAchievements() => game.Data.Achieve.Check_Clear()
        && Visit(Popups._AchievePopup, "Lobby/Achievements", () => Press("ClaimAll"));

    /// <summary>A button that has just been unlocked wears a badge, and starts its tutorial.</summary>
    private bool TryNewFeature() =>
        (game.Lobby.AutoPlayAlarm.IsActive && (ClosePopup() || Press("Lobby/Auto")))
        || (game.Lobby.BoostAlarm.IsActive && (ClosePopup() || Press("Lobby/Boost")))
        || (game.Lobby.UpgradeAlarm.IsActive && (ClosePopup() || Press("Lobby/Upgrade")));

    private bool RunFactory()
    {
        var factory = game.Data.Factory;
        var hasWork = factory.IsMaking
            ? factory.GetCompleteTime() < TimeSpan.Zero
            : factory.CheckPossibleMakeCar(FactoryPopup.RowFor(isFirstCar: false).NeedParts[0])
                && Player.Money >= factory.MakePrice;
        return hasWork && Visit(Popups._FactoryPopup, "Lobby/Factory",
            () => Press(factory.IsMaking ? "FactoryPopup/Collect" : "FactoryPopup/Make"));
    }

    private bool AddStar()
    {
        if (Garage.Get_Have_List().Select(Garage.Get_CarRow).FirstOrDefault(CanAddStar) is not { } car)
        {
            return false;
        }

        // Only a page open on this very car may take the star; otherwise the way leads through the
        // rare list to its Info button.
        return Popups._CarInfoPopup is { IsOpen: true } page && page.CarData == car
            ? Press("CarInfo/StarUp")
            : ReachRareCar(car.RareCar_Id, cell => Press(Below(cell, "Info")));
    }

    private bool CanAddStar(CarRow car)
    {
        // The row for the stars held now prices the next one; a null gold price means that it
        // costs gems.
        var step = GameTables.RareCars[car.Star];
        return car.RareCar_Id != CarTable.StarterFamily && car.Star < CarTable.TopStar
            && Garage.Check_Possible_Levelup(car.RareCar_Id)
            && (step.Upgrade_Goldprice is { } gold ? Player.Money >= gold : Player.Cash >= step.Upgrade_CashPrice);
    }

    private bool BuyRacingUpgrade() => KnowsUpgrades && RacingUpgrades
        .Where(kind => HasNextLevel(kind) && Player.Money >= Upgrades.Get_RacingRow(kind)!.Price)
        .Any(kind => BuyUpgrade(kind, "RacingTab"));

    private bool SpendGems()
    {
        var wanted = GarageUpgrades.Where(kind => HasNextLevel(kind) && PriceOf(kind) <= DearestGarageUpgrade).ToList();
        // While any garage upgrade within the limit remains, gems are saved for it: with 20 gems
        // and an upgrade at 30 this returns false without considering the boost. At 36 the upgrade
        // drops out of the list.
        if (wanted.Count > 0)
        {
            var cheapest = wanted.MinBy(PriceOf);
            return KnowsUpgrades && Player.Cash >= PriceOf(cheapest) && BuyUpgrade(cheapest, "GarageTab");
        }

        return game.Data.Other.Get_BoostEndTime() < Clock.Now && Player.Cash >= GameTables.Settings.LobbySpeedupPrice
            && Visit(Popups._BoostPopup, "Lobby/Boost", () => Press("BoostDial/Pay"));

        int PriceOf(UPGRADE kind) => Upgrades.Get_OtherRow(kind)!.Price;
    }

    /// <summary>
    /// Asks both tables, so that one test serves racing and garage kinds; equal rows in both mean
    /// no further level.
    /// </summary>
    private bool HasNextLevel(UPGRADE kind) => Upgrades.Get_OtherRow(kind, true) != Upgrades.Get_OtherRow(kind)
        || Upgrades.Get_RacingRow(kind, true) != Upgrades.Get_RacingRow(kind);

    /// <summary>
    /// When the offer is not on screen, this call only presses the tab, and a later one buys.
    /// </summary>
    private bool BuyUpgrade(UPGRADE kind, string tab) => Visit(Popups._UpgradePopup, "Lobby/Upgrade", () =>
        Scenes.FindAll<UpgradeOffer>().FirstOrDefault(offer => offer.Type == kind) is { } shown
            ? Press(Below(shown.Owner, "Buy"))
            : Press(tab));

    /// <summary>Buys the car that is the best value, a level being worth two of the level below.</summary>
    private bool BuyCar()
    {
        var onButton = game.Lobby.buyCarData.id;
        // Shifting by the level divides the price by 2 to that power: 100 at level 1 gives 50, 180
        // at level 2 gives 45, so level 2 wins. Ties go to the lower level.
        var best = Enumerable.Range(1, onButton).MinBy(car => TestGame.Amount(Player.GetBuyCarPrice(car)) >> car);
        // The player saves for the best value rather than settle for a cheaper level.
        if (Player.Money < Player.GetBuyCarPrice(best) || !SlotManager.Instance.Check_Possible_Add(1))
        {
            return false;
        }

        // The lobby button sells only its own level; lower ones need the dealer's list, scrolled
        // to their button.
        return best == onButton
            ? ClosePopup() || Noted(Press("Lobby/Buy"))
            : Visit(Popups._BuyCarPopup, "Lobby/Dealer",
                () => Noted(Press(game.WheelTo(game.DealerButton(best), game.Find("CarDealer")))));
    }

    private static SceneObject? Below(SceneObject place, string name) =>
        place.Descendants().FirstOrDefault(part => part.Name == name);
}
