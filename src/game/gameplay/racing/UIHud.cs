namespace Tallowspire.Game.Gameplay.Racing;

/// <summary>The name tag over a car.</summary>
public sealed class UIHud : obj_Basic_Pool
{
    private const float NoticeSeconds = 5;

    private float m_Timer;

    /// <summary>What the tag reads when it gives no notice: "Me", or the opponent's name.</summary>
    private string m_Name = "";

    private bool m_IsEnermy;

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
        (m_Name, m_IsEnermy) = (isEnermy ? nickname : "Me", isEnermy);
        ShowName();
        Player.SetActive(!isEnermy);
        Enermy.SetActive(isEnermy);
    }

    /// <summary>A run begins under the tag's own name: a last lap's notice belongs to the run that reached it, not
    /// to the retry or the continue after it.</summary>
    public void SetStart()
    {
        (Visible, m_Timer) = (true, NoticeSeconds);
        ShowName();
    }

    public void SetLastLap()
    {
        (Visible, m_Timer) = (true, NoticeSeconds);
        textPlayer.Text = textEnermy.Text = "Last Lap!";
    }

    private void ShowName() => (m_IsEnermy ? textEnermy : textPlayer).Text = m_Name;

    protected override void Update()
    {
        if (m_Timer > 0)
        {
            m_Timer -= Time.Delta;
            Visible = m_Timer > 0;
        }
    }
}
