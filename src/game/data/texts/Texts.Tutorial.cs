namespace Tallowspire.Game.Data;

public static partial class Texts
{
    /// <summary>"Got it!"</summary>
    public static TextId GotIt => new(3000);

    /// <summary>"Skip this tutorial? It won't be shown again."</summary>
    public static TextId SkipTutorialQuestion => new(3001);

    /// <summary>"Welcome, driver! Tap here twice to buy two cars."</summary>
    public static TextId TutorialBuyCars => new(3002);

    /// <summary>"Drag this car onto its twin to merge them into a better one!"</summary>
    public static TextId TutorialMerge => new(3003);

    /// <summary>"Now drag it onto the track. It earns gold on every lap!"</summary>
    public static TextId TutorialDrive => new(3004);

    /// <summary>"Keep buying and merging. Fill this bar and we'll build your first race car!"</summary>
    public static TextId TutorialKeepMerging => new(3005);

    /// <summary>"Mission complete! Tap it to see your reward."</summary>
    public static TextId TutorialOpenMission => new(3006);

    /// <summary>"Parts! Just what a race car is made of."</summary>
    public static TextId TutorialClaimParts => new(3007);

    /// <summary>"The factory is open. Let's take the parts there!"</summary>
    public static TextId TutorialOpenFactory => new(3008);

    /// <summary>"Everything is here. Tap to build a rare car!"</summary>
    public static TextId TutorialMakeCar => new(3009);

    /// <summary>"Building takes time, but a few gems finish it right away!"</summary>
    public static TextId TutorialFinishCar => new(3010);

    /// <summary>"It's ready! Let's see what we built."</summary>
    public static TextId TutorialCollectCar => new(3011);

    /// <summary>"Rare cars can enter races. Let's try yours!"</summary>
    public static TextId TutorialOpenRace => new(3012);

    /// <summary>"Take a nitro along. This one is on me!"</summary>
    public static TextId TutorialTakeNitro => new(3013);

    /// <summary>"Now let's find you a rival."</summary>
    public static TextId TutorialFindRival => new(3014);

    /// <summary>"Your car is ready. To the starting line!"</summary>
    public static TextId TutorialStartRace => new(3015);

    /// <summary>"The car drives itself. You handle the nitro and the lanes."</summary>
    public static TextId TutorialCarSteers => new(3016);

    /// <summary>"Tap this right at the start signal for a flying start!"</summary>
    public static TextId TutorialStartBoost => new(3017);

    /// <summary>"Fire your nitro! It refills as you drive."</summary>
    public static TextId TutorialFireNitro => new(3018);

    /// <summary>"Obstacle ahead! Change lanes to dodge it."</summary>
    public static TextId TutorialChangeLane => new(3019);

    /// <summary>"Nicely done! Now take it to the finish!"</summary>
    public static TextId TutorialDriveOn => new(3020);

    /// <summary>"That was your first race! Wins bring the best prizes. Have fun!"</summary>
    public static TextId TutorialRaceAgain => new(3021);

    /// <summary>"New: Boost! It makes your cars earn gold faster."</summary>
    public static TextId TutorialOpenBoost => new(3022);

    /// <summary>"Your first boost is free. Double gold while it lasts!"</summary>
    public static TextId TutorialFreeBoost => new(3023);

    /// <summary>"Upgrades are here. Let's have a look!"</summary>
    public static TextId TutorialOpenUpgrades => new(3024);

    /// <summary>"Upgrades last forever. They make races faster and your garage richer."</summary>
    public static TextId TutorialUpgrades => new(3025);

    /// <summary>"Need a hand? Auto-play merges your cars for you."</summary>
    public static TextId TutorialOpenAutoPlay => new(3026);

    /// <summary>"Try it! You get a free go every few minutes."</summary>
    public static TextId TutorialFreeAutoPlay => new(3027);

    /// <summary>"It's running! Close this and watch it work."</summary>
    public static TextId TutorialCloseAndWatch => new(3028);

    /// <summary>"Every new car brings you gems. Claim them!"</summary>
    public static TextId TutorialClaimGems => new(3029);
}
