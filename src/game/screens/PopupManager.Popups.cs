/*
 * Holds the popup objects that the rest of the manager opens, closes and queries. They are
 * required at construction, so the Show methods use them without null checks. Showing a popup goes
 * through those methods, while the properties at the end hand out a few popups for direct use.
 */
using CrossApp.UGUI;

namespace Tallowspire.Game.Screens;

public sealed partial class PopupManager
{
    /// <summary>
    /// Shared by ordinary questions and the one about giving up a race; CloseGiveUpQuestion tells
    /// them apart by comparing Yes_Action with the two give-up methods.
    /// </summary>
    public required NoticePopup _NoticePopup { get; init; }

    public required ToastPopup _ToastPopup { get; init; }

    public required LevelupPopup _LevelupPopup { get; init; }

    public required CarInfoPopup _CarInfoPopup { get; init; }

    public required MissionPopup _MissionPopup { get; init; }

    public required AchievePopup _AchievePopup { get; init; }

    public required BoostPopup _BoostPopup { get; init; }

    public required UpgradePopup _UpgradePopup { get; init; }

    public required CarBookPopup _CarBookPopup { get; init; }

    /// <summary>
    /// While this is open, queued level-ups wait.
    /// </summary>
    public required MergePopup _MergePopup { get; init; }

    public required MergeUpgradePopup _MergeUpgradePopup { get; init; }

    public required ShopPopup _ShopPopup { get; init; }

    public required OptionPopup _OptionPopup { get; init; }

    public required OfflinePopup _OfflinePopup { get; init; }

    public required RacingLobbyPopup _RacingLobbyPopup { get; init; }

    /// <summary>
    /// Not on the back-key stack, so IsScreenClear and GoBack ask for its IsOpen separately from
    /// Get_UI_Count.
    /// </summary>
    public required RacingLeaydyPopup _RacingLeaydyPopup { get; init; }

    /// <summary>The backdrop behind the ready screen and the race result.</summary>
    public required SceneObject _RacingBackPopup { get; init; }

    public required RacingResultPopup _RacingResultPopup { get; init; }

    public required OfflineRacingPopup _OfflineRacingPopup { get; init; }

    public required CrossPopup _CrossPopup { get; init; }

    public required AutoPlayPopup _AutoPlayPopup { get; init; }

    /// <summary>A second notice, with a fixed text.</summary>
    public required NoticePopup _PausePopup { get; init; }

    public required BuyCarPopup _BuyCarPopup { get; init; }

    public required ShopGoPopup _ShopGoPopup { get; init; }

    public required EventADPopup _EventADPopup { get; init; }

    public required EventBuyCarPopup _EventBuyCarPopup { get; init; }

    public required FactoryPopup _FactoryPopup { get; init; }

    public required NoticeSlotPopup _NoticeSlotPopup { get; init; }

    /// <summary>The list of other apps inside the cross popup.</summary>
    public required UIPortraitController _CrossPopupControll { get; init; }

    /// <summary>
    /// This and the properties below return the same objects as the underscored ones, not new
    /// popups.
    /// </summary>
    public MergePopup MergePopup_ => _MergePopup;

    public RacingLobbyPopup RacingLobbyPopup_ => _RacingLobbyPopup;

    public RacingResultPopup RacingResultPopup_ => _RacingResultPopup;

    public BoostPopup BoostPopup_ => _BoostPopup;

    public UpgradePopup UpgradePopup_ => _UpgradePopup;

    public AutoPlayPopup AutoPlayPopup_ => _AutoPlayPopup;
}
