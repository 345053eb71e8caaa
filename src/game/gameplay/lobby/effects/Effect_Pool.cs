namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>A pooled object that goes back by itself after a time.</summary>
public class Effect_Pool : obj_Basic_Pool
{
    public const float Forever = -1;

    private const float DelaySeconds = 0.5f;

    private float _Second;
    private bool _is_Dispos;

    /// <summary>In seconds, or <see cref="Forever"/>.</summary>
    public float PlayTime { get; init; } = 1.5f;

    /// <summary>Sends the object back in a moment.</summary>
    public void Delay_Dispos()
    {
        if (!_is_Dispos)
        {
            _is_Dispos = true;
            StartRoutine(Cor_Delay());
        }
    }

    protected virtual IEnumerator<Wait> Cor_Delay()
    {
        yield return Wait.Seconds(DelaySeconds);
        Dispose();
    }

    protected override void OnEnable() => (_Second, _is_Dispos, Is_Creat) = (0, false, true);

    protected override void Update()
    {
        _Second += Time.Delta;
        if (PlayTime != Forever && _Second > PlayTime)
        {
            Dispose();
        }
    }
}
