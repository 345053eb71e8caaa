namespace Tallowspire.Game.Services;

/// <summary>Starts the services and the game like <see cref="Intro"/>, with no gauge and no lobby.</summary>
public sealed class LogoScene : Component
{
    /// <summary>Activated at the end.</summary>
    public required SceneObject Canvas { get; init; }

    protected override void Start() => StartRoutine(Cor_Init_Game());

    private IEnumerator<Wait> Cor_Init_Game()
    {
        yield return Wait.For(StartUp.LoadPlayer());
        GoogleAdmobManager.instance.Init();
        yield return Wait.For(StartUp.OpenGame());
        Canvas.SetActive(true);
    }
}
