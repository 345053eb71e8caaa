namespace Tallowspire.Game.Gameplay.Lobby.Timers;

/// <summary>Turns the boost time that is left into the factor on the lobby cars' speed.</summary>
public sealed class BoostManager : Singleton<BoostManager>
{
    private TimeSpan _DelTime;

    /// <summary>1 without a boost, 2 with one, and 3 while much of it is left.</summary>
    public int BoostBonus { get; private set; } = 1;

    public void Update_Manager()
    {
        _DelTime = UserData.instance.Other.Get_BoostEndTime() - Clock.Now;
        var isStrong = _DelTime.TotalMinutes >= GameTables.SpeedUps[SpeedUpTable.TripleBandId].ApplyEnd;
        var bonus = isStrong ? 3 : _DelTime > TimeSpan.Zero ? 2 : 1;
        if (bonus != BoostBonus)
        {
            BoostBonus = bonus;
            LobbyUI.instance.Update_Persec();
        }

        UpdateBottomBoostTime();
    }

    public void UpdateBottomBoostTime() =>
        LobbyUI.instance.Set_Boos_Deltime(_DelTime > TimeSpan.Zero ? TimeManager.Countdown(_DelTime) : "");
}
