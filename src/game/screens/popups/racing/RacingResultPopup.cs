/*
 * Evaluates a finished race: FinishRank 1 is a win, 0 a retirement, and other values a loss. Init
 * marks the race as ended, lets CountResult update the streak and the statistics, fills both lines
 * with a winning player on top and a beaten one below, and offers the rewards of the matching row.
 * The order matters: the rewards use the bonus set by CountResult, and the cars are read before
 * Dispose_Car.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>Counts a finished race, shows both cars' times and pays the rewards once.</summary>
public sealed partial class RacingResultPopup : AdView
{
    private const int WinRowId = 1;
    private const int LossRowId = 2;
    private const int RetiredRowId = 3;
    private const int LongestStreak = 10;

    private bool isWin;
    /// <summary>
    /// Wins in a row, held only in this object; a result that isn't a win sets it back to 0.
    /// </summary>
    private int winStack;
    private float bonusWinStack = 1;

    /// <summary>Has the states "RacingWin" and "RacingLose".</summary>
    public required Animator Anim { get; init; }

    /// <summary>Shown from the second win in a row on.</summary>
    public required SceneObject[] objWinStack { get; init; }

    public required Label textWinStack { get; init; }

    public required Label textWinStackValue { get; init; }

    /// <summary>The upper line and the lower one, as in the three arrays that follow.</summary>
    public required Label[] rank { get; init; }

    public required Label[] userName { get; init; }

    public required Label[] record { get; init; }

    public required Image[] UserIcon { get; init; }

    public void Init()
    {
        var race = GameManager.Race;
        Display.SetSpotlight(false);
        Open();
        UserData.instance.Achieve.Progress_Add(ACHIVE.Racing_Play);
        race.IsEnd = true;

        isWin = race.PlayerCar.FinishRank == 1;
        CountResult();
        SetRankInfo(race.PlayerCar, isWin ? 0 : 1);
        SetRankInfo(race.EnermyCar, isWin ? 1 : 0);
        OfferRewards(isWin ? WinRowId : race.PlayerCar.FinishRank == 0 ? RetiredRowId : LossRowId);
        race.Dispose_Car();
        FollowAdState();
    }

    public void SetRankInfo(RacingCar car, int index)
    {
        rank[index].Text = car.FinishRank == 1 ? "1st" : "2nd";
        // A time of 83.456 seconds gives the minutes and seconds of 83, then (int)8345.6 % 100, so
        // ":45"; the hundredths are cut, not rounded.
        record[index].Text = car.FinishRank == 0
            ? "Retire"
            : $"{Display.MinutesAndSeconds((int)car.RacingTime)}:{(int)(car.RacingTime * 100) % 100:D2}";
        if (car.Is_User)
        {
            GPGSManager.instance.ChangeUserName(userName[index], IsDefaultGuest: false);
            GPGSManager.instance.ChangeUserImage(UserIcon[index]);
        }
        else
        {
            userName[index].Text = car.Nickname;
            // The ready screen sets EnermyInfo when it draws the opponent, so that draw must have
            // happened before this line.
            UserIcon[index].ShowIcon(GameManager.instance.EnermyInfo!.botImage);
        }
    }

    private void CountResult()
    {
        (isWin ? SOUNDLIST.SF_Result_Win : SOUNDLIST.SF_Result_Lose).Play();
        Anim.Play(isWin ? "RacingWin" : "RacingLose");
        FireBaseManager.instance.StartLog(isWin ? "Racing_Win" : "Racing_Lose");
        if (isWin)
        {
            winStack++;
            // The streak is capped for the lookup: 3 wins read row 3, while 10 and 12 wins both
            // read row 10.
            bonusWinStack = GameTables.Wins[Math.Min(winStack, LongestStreak)].rewardGold;
            UserData.instance.Racing.Add_Win();
        }
        else
        {
            (winStack, bonusWinStack) = (0, 1);
            UserData.instance.Racing.Add_Lose();
        }

        objWinStack.SetActive(winStack > 1);
        textWinStack.Text = Texts.WinStreak.Format(winStack);
        textWinStackValue.Text = $"x{bonusWinStack}";
    }
}
