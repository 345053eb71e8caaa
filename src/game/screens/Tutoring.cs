namespace Tallowspire.Game.Screens;

/// <summary>What the screens ask of the tutorial.</summary>
internal static class Tutoring
{
    public static bool IsRunning => TutorialManager.instance.IsTutoIng;

    /// <summary>The player did what a running tutorial asked for.</summary>
    public static void Advance()
    {
        if (IsRunning)
        {
            TutorialManager.instance.Next();
        }
    }

    /// <summary>After a failed try at what a tutorial asked for, its further steps could not be done.</summary>
    public static void AdvanceOrEnd(bool succeeded)
    {
        if (succeeded)
        {
            Advance();
        }
        else if (IsRunning)
        {
            TutorialManager.instance.TutoEnd();
        }
    }
}
