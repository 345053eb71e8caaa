namespace Tallowspire.Game.Screens.Popups;

/// <summary>The shop's window. Its offers are rows of their own.</summary>
public sealed class ShopPopup : BasePopup
{
    public required Widget rectContents { get; init; }

    public required SceneObject restoreButton { get; init; }

    /// <summary>One for each kind of part.</summary>
    public required Label[] textParts { get; init; }

    public void Init()
    {
        PopupManager.instance.IsPauseLock = true;
        rectContents.AnchoredPosition = Vector2.Zero;
        Open();
        restoreButton.SetActive(false);
        UpdateParts();
    }

    public void Button_close()
    {
        PopupManager.instance.IsPauseLock = false;
        Close();
    }

    public void UpdateParts() => Display.ShowParts(textParts);

    /// <summary>Every product is consumed at once, so a yes has nothing to restore.</summary>
    public void Button_Restore() => PopupManager.instance.Show_NoticePopup(Texts.RestorePurchasesQuestion.Text, null);
}
