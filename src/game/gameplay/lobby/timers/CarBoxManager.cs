namespace Tallowspire.Game.Gameplay.Lobby.Timers;

/// <summary>Drops a normal box on the board at intervals, each counted from the opening of the last.</summary>
public sealed class CarBoxManager : Singleton<CarBoxManager>
{
    private int Creat_Time = 500;
    private float second;

    /// <summary>After so many seconds a normal box opens by itself.</summary>
    public int Auto_BoxOpen { get; } = 5;

    /// <summary>A dropped box is still closed, on the board or in the queue of rewards.</summary>
    public bool IsCreat { get; private set; }

    public void Init()
    {
        Creat_Time = GameTables.Settings.Box_Time;
        IsCreat = UserData.instance.Slot.CheckIsSaveNormalBox();
    }

    public void ResetCreat() => IsCreat = false;

    public int Get_AutoOpenTime() => Auto_BoxOpen;

    protected override void Update()
    {
        if (!GameManager.instance.IsLobbyReady || IsCreat || TutorialManager.instance.IsTutoIng)
        {
            return;
        }

        second += Time.Delta;
        if (second > Creat_Time)
        {
            second = 0;
            GameManager.instance.Reward_Result(REWARD.NormalBox, 1);
            IsCreat = true;
        }
    }
}
