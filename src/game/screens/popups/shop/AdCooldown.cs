namespace Tallowspire.Game.Screens.Popups;

/// <summary>Counts an ad offer's cool-down on a label, making a new text only when the second changes.</summary>
internal sealed class AdCooldown
{
    private int shownSeconds = -1;
    private string shownText = "";

    /// <returns>Whether the offer is available.</returns>
    public bool Show(Label label, REWARD kind, string whenAvailable)
    {
        var timers = UserData.instance.Other;
        if (timers.Get_Is_Possible_Ads(kind))
        {
            label.Text = whenAvailable;
            return true;
        }

        var left = timers.Get_Ads_Time(kind) - Clock.Now;
        if (shownSeconds != (int)left.TotalSeconds)
        {
            shownSeconds = (int)left.TotalSeconds;
            shownText = $"{left.Minutes:D1}:{left.Seconds:D2}";
        }

        label.Text = shownText;
        return false;
    }
}
