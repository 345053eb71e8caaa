namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>The name tag over a car.</summary>
public sealed class UIHud : obj_Basic_Pool
{
    private const float NoticeSeconds = 5;

    private float m_Timer;

    public required SceneObject Player { get; init; }
    public required SceneObject Enermy { get; init; }
    public required Label textPlayer { get; init; }
    public required Label textEnermy { get; init; }

    /// <summary>Whether the tag asks to be shown; whoever places it decides.</summary>
    public bool Visible { get; private set; } = true;

    /// <summary>Only an opponent's tag shows the name.</summary>
    public void Load(string nickname, bool isEnermy)
    {
        (Visible, m_Timer) = (true, 0);

        // A rival's name is shown as it was typed, never read as markup.
        textEnermy.ReadsMarkup = false;
        (isEnermy ? textEnermy : textPlayer).Text = isEnermy ? nickname : "Me";
        Player.SetActive(!isEnermy);
        Enermy.SetActive(isEnermy);
    }

    public void SetStart() => (Visible, m_Timer) = (true, NoticeSeconds);

    public void SetLastLap()
    {
        SetStart();
        textPlayer.Text = textEnermy.Text = "Last Lap!";
    }

    protected override void Update()
    {
        if (m_Timer > 0)
        {
            m_Timer -= Time.Delta;
            Visible = m_Timer > 0;
        }
    }
}
