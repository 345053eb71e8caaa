namespace Tallowspire.Game.Screens.Popups;

/// <summary>The maker's other games, which doubles as the question whether to quit.</summary>
public sealed class CrossPopup : BasePopup
{
    public required SceneObject objGameQuit { get; init; }

    public void Init(bool isGameQuit)
    {
        objGameQuit.SetActive(isGameQuit);
        Open();
    }

    public void Button_Yes() => App.Quit();

    public void Button_No() => Close();
}
