namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    private readonly bool[] isSoundEnable = new bool[Enum.GetValues<CarSound>().Length];

    public enum CarSound
    {
        Drive,
        Drift,
        Boost,
        Crash,
    }

    /// <summary>One source for each <see cref="CarSound"/>.</summary>
    public required IReadOnlyList<AudioSource> mAudio { get; init; }

    /// <summary>Starts or stops a sound; asking for its present state does not restart it.</summary>
    public void SetSound(CarSound type, bool isEnable)
    {
        if (isSoundEnable[(int)type] == isEnable)
        {
            return;
        }

        isSoundEnable[(int)type] = isEnable;
        if (isEnable)
        {
            mAudio[(int)type].Play();
        }
        else
        {
            mAudio[(int)type].Stop();
        }
    }

    /// <summary>The bot's car is silent.</summary>
    private void SetPlayerSound(CarSound type, bool isEnable) => SetSound(type, isEnable && Is_User);

    private void ResetSounds()
    {
        Array.Clear(isSoundEnable);
        foreach (var source in mAudio)
        {
            source.Volume = UserData.instance.PlayerInfo.IsSE ? 1 : 0;
            source.Stop();
        }
    }
}
