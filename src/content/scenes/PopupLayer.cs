/*
 * Builds the popups and enters each in a field of one PopupManager. Every dialog but the backdrop
 * passes through Hold, which hangs it on the shared layer and hands it back for the field. An
 * initializer runs from top to bottom, so the order of the assignments is also the order of the
 * children: moving a line changes what covers what.
 */
using Tallowspire.Content.Popups.Options;

namespace Tallowspire.Content.Scenes;

/// <summary>Every popup of the game, under their manager. Within a sorting layer a later one draws on top.</summary>
public static class PopupLayer
{
    public static Widget Build()
    {
        // The layer must exist before the manager's initializer runs, as Hold uses it. The
        // backdrop is already a child at this point and so comes before every popup that Hold
        // adds.
        var layer = Kit.Layer(RaceBackdrop.Build().As(out var backdrop)).Named("Popups");
        return layer.With(new PopupManager
        {
            // Shopping and boosts.
            _BuyCarPopup = Hold(CarDealer.Build()),
            _EventBuyCarPopup = Hold(PassingOffers.BetterCar()),
            _EventADPopup = Hold(PassingOffers.BalloonBoxes()),
            _BoostPopup = Hold(BoostDial.Build()),
            _AutoPlayPopup = Hold(AutoPlayOffer.Build()),
            _NoticeSlotPopup = Hold(SlotOffer.Build()),
            _ShopPopup = Hold(ShopWindow.Build()),
            _ShopGoPopup = Hold(ShortOfMoney.Build()),

            // Progress.
            _FactoryPopup = Hold(FactoryDialog.Build()),
            _UpgradePopup = Hold(UpgradeDialog.Build()),
            _MissionPopup = Hold(MissionRewards.Build()),
            _AchievePopup = Hold(AchievementList.Build()),
            _CarBookPopup = Hold(CarBook.Build()),
            _CarInfoPopup = Hold(CarPage.Build()),
            _OfflinePopup = Hold(OfflineEarnings.Build()),

            // Around a race.
            _RacingBackPopup = backdrop,
            _RacingResultPopup = Hold(RaceResult.Build()),
            _RacingLobbyPopup = Hold(RaceLobby.Build()),
            _RacingLeaydyPopup = Hold(ReadyScreen.Build()),
            _OfflineRacingPopup = Hold(RaceEarnings.Build()),

            // Options and other games.
            _OptionPopup = Hold(OptionsDialog.Build()),
            _CrossPopup = Hold(MoreGamesDialog.Build(out var otherGames)),
            _CrossPopupControll = otherGames,

            // Celebrations.
            _LevelupPopup = Hold(CelebrationPopups.LevelUp()),
            _MergePopup = Hold(CelebrationPopups.NewCar()),
            _MergeUpgradePopup = Hold(CelebrationPopups.StarUp()),

            // Messages.
            _PausePopup = Hold(NoticePopups.Pause()),
            _NoticePopup = Hold(NoticePopups.Question()),
            _ToastPopup = Hold(ToastMessage.Build()),
        });

        // Being generic, it returns the popup under its own type, so it can wrap a Build call
        // right inside the assignment. A popup entered without it would get no parent here.
        T Hold<T>(T popup)
            where T : Component
        {
            popup.Owner.SetParent(layer);
            return popup;
        }
    }
}
