/*
 * Builds the tutorials as linked lists of inactive scene objects, one per step. Press, Drag,
 * Leave, Watch and Page describe a step as a Cue for the Guide and an action to wait for; Chain
 * then turns the descriptions into TutoPopup objects joined by NextTuto. Build returns the first
 * step of each list, and the position in its array is what identifies a tutorial.
 */
using static Tallowspire.Game.Gameplay.Tutorial.TUTOACTION;

namespace Tallowspire.Content.Scenes.Tutorial;

/// <summary>The steps of every tutorial. One that waits for no action is advanced by the screen it points at.</summary>
public static class Chains
{
    private static PopupManager Popups => PopupManager.instance;

    /// <summary>The first steps, each where <see cref="TutorialManager.FirstStepOf"/> expects it.</summary>
    public static TutoPopup?[] Build()
    {
        // These three are used twice: as the continuation of a lobby step and as entries of their
        // own. Both refer to the same objects, so the step at index 3 leads into the one at index
        // 6.
        var (boost, upgrade, auto) = (InBoostPopup(), InUpgradePopup(), InAutoPlayPopup());
        return
        [
            Merge(),
            null,
            Racing(),
            Press("Lobby/Boost", Texts.TutorialOpenBoost, BoostButtonWait).Before(boost),
            Press("Lobby/Upgrade", Texts.TutorialOpenUpgrades, UpgradeButtonWait).Before(upgrade),
            Press("Lobby/Auto", Texts.TutorialOpenAutoPlay, AutoPopupWait).Before(auto),
            boost,
            upgrade,
            auto,
            Factory(),
        ];
    }

    private static TutoPopup Merge() => Chain(
        Press("Lobby/Buy", Texts.TutorialBuyCars, CarBuyWait),
        Drag(Cell(1), Cell(0), Texts.TutorialMerge, CarMergeWait),
        new Step(
            new Cue { Duty = Duty.Act, Target = "NewCar/Claim", Line = Texts.TutorialClaimGems, IsBright = true },
            NewPopupCloseWait),
        Drag(Cell(0), new Target(() => SlotManager.Instance.TrackAddPoint) { Room = new Vector2(330, 300) },
            Texts.TutorialDrive, CarTrackinWait),
        Page(Texts.TutorialKeepMerging, "Lobby/Mission"));

    private static TutoPopup Factory()
    {
        // The finishing step counts as needless once the factory's state is Complete, when there
        // is nothing left to finish.
        var first = Chain(
            Press("Lobby/Mission", Texts.TutorialOpenMission, MissionZoom),
            Press("MissionRewards/Claim", Texts.TutorialClaimParts),
            Press("Lobby/Factory", Texts.TutorialOpenFactory),
            Press("FactoryPopup/Make", Texts.TutorialMakeCar),
            Press("FactoryPopup/Finish", Texts.TutorialFinishCar) with
            {
                IsNeedless = () => Popups._FactoryPopup.state == FactoryPopup.STATE.Complete,
            },
            Press("FactoryPopup/Collect", Texts.TutorialCollectCar));
        // The event at time 0 calls ShowMissionAniEvent on the first step, and the animator
        // belongs to that step's own object.
        first.Owner.Add(new Animator(new Clip("Show", 0.1f).Event(0, first.ShowMissionAniEvent)));
        return first;
    }

    /// <summary>
    /// The targets inside the race are looked up through functions, because the steps are built
    /// before they are needed. While RacingUI.Existing is null they yield null instead of failing.
    /// </summary>
    private static TutoPopup Racing() => Chain(
        Press("Lobby/Race", Texts.TutorialOpenRace, RacingPopupWait),
        Press("RaceLobby/Free", Texts.TutorialTakeNitro),
        Press("RaceLobby/Search", Texts.TutorialFindRival, RacingFindWait),
        Watch(CarSelectWait),
        Press("Ready/Start", Texts.TutorialStartRace, RacingButtonWait),
        Watch(StartRacngWait, Texts.TutorialCarSteers),
        Press(new Target(() => RacingUI.Existing?.ButtonStartBoost), Texts.TutorialStartBoost),
        Watch(StartBoostEndWait),
        Press(new Target(() => RacingUI.Existing?.obj_ButtonBoost), Texts.TutorialFireNitro),
        Watch(StartObstacleWait),
        Press(new Target(() => RacingUI.Existing?.changeTrackEnable), Texts.TutorialChangeLane),
        new Step(new Cue { Duty = Duty.Play, Line = Texts.TutorialDriveOn }, RacingResultWait),
        Page(Texts.TutorialRaceAgain));

    private static TutoPopup InBoostPopup() => Chain(
        Press("BoostDial/Free", Texts.TutorialFreeBoost),
        Leave("BoostDial/Close", () => Popups.BoostPopup_));

    private static TutoPopup InUpgradePopup() => Chain(Page(Texts.TutorialUpgrades, "Upgrades/UpgradeRow"));

    // Auto-play rests while a popup is open, though its time runs.
    private static TutoPopup InAutoPlayPopup() => Chain(
        Press("AutoPlay/Free", Texts.TutorialFreeAutoPlay, AutoPlayStart),
        Leave("AutoPlay/Close", () => Popups.AutoPlayPopup_));

    /// <summary>
    /// The slot is read when the target is resolved, not while Build runs, so List_Slot need not be
    /// filled yet.
    /// </summary>
    private static Target Cell(int index) => new(() => SlotManager.Instance.List_Slot[index].Owner);

    private static Step Press(Target button, TextId line, TUTOACTION action = NULL) =>
        new(new Cue { Duty = Duty.Act, Target = button, Line = line }, action);

    private static Step Drag(Target from, Target to, TextId line, TUTOACTION action) =>
        new(new Cue { Duty = Duty.Act, Target = from, Destination = to, Line = line }, action);

    /// <summary>
    /// Needless if the popup is already closed. The popup comes as a function, so its state is read
    /// at the moment of asking.
    /// </summary>
    private static Step Leave(Target close, Func<View> popup) =>
        Press(close, Texts.TutorialCloseAndWatch) with { IsNeedless = () => !popup().IsOpen };

    private static Step Watch(TUTOACTION action, TextId? line = null) =>
        new(new Cue { Duty = Duty.Watch, Line = line }, action);

    private static Step Page(TextId line, Target? shown = null) =>
        new(new Cue { Duty = Duty.Read, Target = shown, Line = line }, NULL);

    /// <summary>
    /// Works from the back, since NextTuto is set on creation: for steps a, b and c, the object for
    /// c is made first, then b, then a, which is returned. At least one step is required.
    /// </summary>
    private static TutoPopup Chain(params ReadOnlySpan<Step> steps) =>
        steps[0].Before(steps.Length > 1 ? Chain(steps[1..]) : null);

    private sealed record Step(Cue Cue, TUTOACTION Action)
    {
        public Func<bool>? IsNeedless { get; init; }

        /// <summary>
        /// Every call makes a new object but attaches this step's one Cue to it, so call it once
        /// per step. The Cue has to share the object with the TutoPopup, because the Guide finds it
        /// through the popup's owner.
        /// </summary>
        public TutoPopup Before(TutoPopup? next) => new SceneObject("Step").Inactive().With(Cue)
            .Add(new TutoPopup { Action_Key = Action, IsNeedless = IsNeedless, NextTuto = next });
    }
}
