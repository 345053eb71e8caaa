namespace Tallowspire.Game.Gameplay.Lobby.Timers;

/// <summary>The balloon that floats into the lobby now and then with an offer of rare boxes.</summary>
public sealed class EventAD : Component
{
    private const float MaxStayTime = 60;

    private float ApearTime;
    private bool isApear;
    private float second;

    public required SceneObject objBallon { get; init; }

    /// <summary>While false, the balloon's time stands still, whether it is there or away.</summary>
    public bool isStart { get; set; }

    public void SetSate(bool _isStart) => isStart = _isStart;

    public void ButtonAD()
    {
        PopupManager.instance.Show_EventADPopup();
        BeginPhase(isVisible: false);
    }

    protected override void Start()
    {
        ApearTime = GameTables.Settings.BallonTime;
        BeginPhase(isVisible: false);
    }

    protected override void Update()
    {
        second += isStart ? Time.Delta : 0;
        if (second > (isApear ? MaxStayTime : ApearTime))
        {
            BeginPhase(!isApear);
        }
    }

    private void BeginPhase(bool isVisible)
    {
        (second, isApear) = (0, isVisible);
        objBallon.SetActive(isVisible);
    }
}
