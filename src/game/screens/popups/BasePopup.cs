namespace Tallowspire.Game.Screens.Popups;

/// <summary>A popup that sounds as it opens and closes.</summary>
public abstract class BasePopup : View
{
    protected virtual bool HasCloseSound => true;

    protected override void OnEnable() => SOUNDLIST.SF_Popup_Open.Play();

    protected override void OnDisable()
    {
        if (HasCloseSound)
        {
            SOUNDLIST.SF_Popup_Close.Play();
        }

        base.OnDisable();
    }
}
