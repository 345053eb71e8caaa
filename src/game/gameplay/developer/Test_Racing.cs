/*
 * Start sets up the tables, pools and game; Button_Restart then hands the rows picked by the three
 * indexes to GameManager and loads the track's scene. The other buttons reach the race through
 * RacingControll and do nothing while it is null.
 */
namespace Tallowspire.Game.Gameplay.Developer;

/// <summary>A bench that races any two cars on any track, without the lobby or a countdown.</summary>
public sealed class Test_Racing : Singleton<Test_Racing>
{
    public int PlayerCarIndex { get; set; } = 101;
    public int Enemy_Car_index { get; set; } = 101;
    public int Track_index { get; set; } = 1;

    private static GameManager Game => GameManager.instance;

    public void Button_Restart()
    {
        // Must precede Scene_Change, because LoadScene reads it to leave out the loading overlay.
        Game.Is_TestMode = true;
        Game.Set_Choice_Car(GameTables.Cars[PlayerCarIndex]);
        Game.Set_Enemy_Car(GameTables.Cars[Enemy_Car_index]);
        // Keeps a bot that is already set.
        Game.EnermyInfo ??= GameTables.Bots.Rows[0];
        Game.Set_RacingMap(GameTables.Tracks[Track_index]);
        Game.Scene_Change(Game.Get_RacingMap().Scene_Name);
    }

    public void Button_Boost() => Game.RacingControll?.Use_Car_Boost(_is_User: true, isStartBoost: false);

    public void ClickCameraView()
    {
        Game.RacingControll?.PlayerCar.SetCamera(false);
        Game.RacingControll?.ChangeCamera(IsThirdView: true);
    }

    protected override void Start()
    {
        Scenes.Keep(Owner);
        GameTableManager.instance.initialize();
        GamePoolManager.instance.initialize();
        Game.Init_Game();
    }
}
