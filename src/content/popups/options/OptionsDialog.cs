/*
 * Assembles the options popup from two pages that it builds first, ProfilePage and SettingsPage.
 * Both lie in the same box under a pair of tabs, with a row of links below. The pages only expose
 * their widgets, and this code hands those to OptionPopup, which fills and switches them. Handlers
 * are attached last, because they need the popup to exist.
 */
namespace Tallowspire.Content.Popups.Options;

/// <summary>The options: a page for the player's profile, and one for the settings.</summary>
public static class OptionsDialog
{
    /// <summary>
    /// Both pages come to exactly this height. The settings take 100 + 100 + 184 + 198 and three
    /// gaps of 10, the profile 250 + 20 + 2 * 166 + 10. A change to a row in either page has to be
    /// matched here, or the page no longer fits its box.
    /// </summary>
    private const float PageHeight = 612;
    private const float LinkHeight = 80;

    public static OptionPopup Build()
    {
        var profile = new ProfilePage();
        var settings = new SettingsPage();
        var dialog = Kit.Dialog(Texts.Options, out var close,
            Kit.Choices(
                Kit.Choice(Texts.Profile, out var profileTab, out var profileMark).Named("ProfileTab"),
                Kit.Choice(Texts.Settings, out var settingsTab, out var settingsMark).Named("SettingsTab")),
            Kit.Box(profile.Widget.Docked(Alignment.Top), settings.Widget.Docked(Alignment.Top))
                .Sized(Kit.ContentWidth, PageHeight),
            Kit.Row(
                Link(Icons.Gamepad, Texts.MoreGames, out var moreGames).Named("MoreGames"),
                Link(Icons.Shield, Texts.PrivacyPolicy, out var privacy).Named("Privacy"),
                Link(Icons.Ad, Texts.PrivacyOptions, out var consent).Named("Consent"))
                .Spaced(10).Wide(Kit.ContentWidth));

        // Each tab is a pair of its page and the mark on its button, so the two are switched
        // together. ChoiceImages is indexed by quality level, and the two sound arrays hold on
        // before off.
        var popup = dialog.AsPopup("OptionsPopup").Add(new OptionPopup
        {
            obj_Profile = [profile.Widget, profileMark],
            obj_Setting = [settings.Widget, settingsMark],
            ChoiceImages = settings.QualityMarks,
            objBGM = settings.MusicLooks,
            objSE = settings.SoundLooks,
            gdprBtn = consent.Owner,
            MoreGame = moreGames.Owner,
            imgPlayer = profile.Picture,
            textPlayerName = profile.Name,
            textPlayerLevel = profile.Level,
            imgExpFill = profile.Experience,
            textWinLate = profile.WinRate,
            textWin = profile.Wins,
            textLose = profile.Losses,
            textRetire = profile.Retired,
            textMerge = profile.Merges,
            textRareCar = profile.RareCars,
            textGoogle = profile.SignInText,
        });
        settings.Bind(popup);
        profile.SignIn.Clicked += popup.ClickGoogle;
        profileTab.Clicked += popup.Button_Profile;
        settingsTab.Clicked += popup.Button_Setting;
        moreGames.Clicked += popup.ClickMoreGame;
        privacy.Clicked += popup.ClickPrivacy;
        consent.Clicked += popup.ClickGdprBtn;
        close.ClosesWith(popup.Button_close);
        return popup;
    }

    /// <summary>
    /// The text starts at 60, just past the icon, which ends at 14 + 42 = 56. Being flexible, the
    /// links divide the width of the row among them.
    /// </summary>
    private static Widget Link(Sprite icon, TextId words, out Button button) => Kit.FreeButton(Tone.Slate, out button,
        Kit.Icon(icon, 42).Docked(Alignment.Left, 14),
        Kit.Label(words, TextStyle.Small.At(23)).Stretched(60, 6, 12, 4)).High(LinkHeight).Flexible();
}
