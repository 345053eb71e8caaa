using System.Globalization;
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

/// <summary>Displays that float over the cars, the tap ring and the top bar's gold and star counters.</summary>
public sealed partial class GameMain
{
    /// <summary>The camera of the interface.</summary>
    public Camera? m_UICamera { get; set; }

    /// <summary>How high over a car its display floats.</summary>
    public float m_HudHeight { get; set; } = 2;

    /// <summary>The ring that answers a tap on a button.</summary>
    public SceneObject? m_RoundEffect { get; set; }

    public Group? m_RoundEffectCanvas { get; set; }

    /// <summary>Seconds of ring animation left.</summary>
    public float m_RoundEffectTimer { get; set; }

    /// <summary>The gold the counter moves to, the gold it shows and how fast it counts, in gold a second.</summary>
    public float m_TargetGold { get; set; }

    public float m_BlendGold { get; set; }

    public float m_BlendGoldSpeed { get; set; }

    /// <summary>Gold held back from the counter until its reward is shown.</summary>
    public int m_GoldBias { get; set; }

    public Label? m_GoldText { get; set; }

    public Label? m_StarText { get; set; }

    public Animator? m_GoldEffectAnimator { get; set; }

    private ShownCount shownGold;
    private ShownCount shownStars;

    /// <summary>Places a display over the point a little above and behind a car, and hides it off screen.</summary>
    public void UpdateHud(SceneObject hud, Matrix4x4 localToWorld, bool visible)
    {
        if (Gameplay.s_Gameplay?.m_MainCamera is not { } camera || m_UICamera is not { } ui)
        {
            hud.SetActive(false);
            return;
        }

        var world = Vector3.Transform(new Vector3(0, m_HudHeight, -2), localToWorld);
        var seen = camera.WorldToViewport(world);
        var screen = (ui.Viewport.Min + seen.XY() * ui.Viewport.Size) * Screen.Size;
        hud.Position = ui.ScreenToWorld(screen) with { Z = 0 };
        var onScreen = seen.Z > 0 && screen.X <= Screen.Width && screen.Y <= Screen.Height;
        if (onScreen)
        {
            // A car near an edge, as the ghost on the left lane at the start, keeps its tag whole and readable: the
            // tag leans inward, whatever the length of the name on it.
            hud.Position = ui.ScreenToWorld(screen + IntoScreen(ShownBox(hud, default))) with { Z = 0 };
        }

        hud.SetActive(onScreen && m_State != GameState.Lobby && !IsCoveredByPopup() && visible);
    }

    /// <summary>How far a box of the screen must move to lie whole on it; none when it is larger.</summary>
    private static Vector2 IntoScreen(Rect box)
    {
        if (box.IsEmpty)
        {
            return Vector2.Zero;
        }

        static float Along(float min, float max, float size) =>
            min < 0 ? Math.Min(-min, size - max) : max > size ? Math.Max(size - max, -min) : 0;

        return new Vector2(Along(box.Min.X, box.Max.X, Screen.Width), Along(box.Min.Y, box.Max.Y, Screen.Height));
    }

    /// <summary>What the drawn parts of a display cover of the screen, the hidden ones left out.</summary>
    private static Rect ShownBox(SceneObject node, Rect box)
    {
        if (node is Widget widget && widget.Get<Graphic>() is not null)
        {
            box = box.Union(widget.ScreenRect());
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child)
            {
                box = ShownBox(child, box);
            }
        }

        return box;
    }

    /// <summary>After every frame's updates: the name tags of the player's car and the ghost.</summary>
    public void UpdateHud()
    {
        foreach (var car in (ReadOnlySpan<Car?>)[m_Car, m_GhostCar])
        {
            if (car?.m_Hud is { IsAlive: true } hud)
            {
                UpdateHud(hud.Owner, car.Owner.LocalToWorld, hud.Visible);
            }
        }
    }

    /// <summary>Starts the tap ring at a point of the screen.</summary>
    public void SetRoundEffect(Vector2 position)
    {
        if (m_RoundEffect is not { } ring)
        {
            return;
        }

        ring.SetActive(true);
        m_RoundEffectCanvas?.Alpha = 1;
        m_RoundEffectTimer = 1;
        if (m_UICamera is { } ui)
        {
            ring.Position = ui.ScreenToWorld(position) with { Z = 0 };
        }
    }

    /// <summary>The ring grows from one to twice its size over a second while it fades.</summary>
    public void UpdateRoundEffect()
    {
        if (m_RoundEffectTimer <= 0)
        {
            return;
        }

        m_RoundEffectTimer -= Time.UnscaledDelta;
        var grown = Math.Clamp(1 - m_RoundEffectTimer, 0, 1);
        if (m_RoundEffect is { } ring)
        {
            ring.LocalScale = Vector3.One * (1 + grown);
            m_RoundEffectCanvas?.Alpha = 1 - grown;
            if (m_RoundEffectTimer <= 0)
            {
                ring.SetActive(false);
            }
        }
    }

    /// <summary>Holds newly granted gold back from the counter.</summary>
    public void SetGoldBias() => m_GoldBias = (int)m_TargetGold - m_MissionData.Gold;

    public void ResetGoldBias() => m_GoldBias = 0;

    /// <summary>Aims the counter at the player's gold; true while it has to count up.</summary>
    public bool SetGoldEffect(bool updatedirect)
    {
        m_TargetGold = m_MissionData.Gold + m_GoldBias;
        m_BlendGoldSpeed = MathF.Abs(m_TargetGold - m_BlendGold);
        if (updatedirect)
        {
            m_BlendGold = m_TargetGold;
        }

        if (m_GoldEffectAnimator is { } effect)
        {
            effect.Enabled = false;
            if (m_BlendGold < m_TargetGold)
            {
                effect.Enabled = true;
                effect.Play("ui_fxgetcoin");
            }
        }

        return m_BlendGold < m_TargetGold;
    }

    /// <summary>Puts the cars behind the lobby back on their start and settles the camera.</summary>
    public void ResetLobbyCamera()
    {
        if (m_Car is { } car)
        {
            car.RetryPlay(0, false);
            if (Gameplay.s_Gameplay is { } gameplay)
            {
                car.UpdateGhostPosition(gameplay.m_GhostCar);
            }
        }

        m_GhostCar?.RetryPlay(0, false);
        Gameplay.s_Gameplay?.ResetCameraTransform();
    }

    /// <summary>The gold counter counts toward its target; the star counter shows every star.</summary>
    private void UpdateTopBar()
    {
        if (m_GoldText is { } gold)
        {
            m_BlendGold = BlendValue(m_BlendGold, m_BlendGoldSpeed * Time.UnscaledDelta, m_TargetGold);
            ShowCount(gold, (int)m_BlendGold, ref shownGold);
        }

        if (m_StarText is { } stars)
        {
            ShowCount(stars, GetTotalTrackStar(), ref shownStars);
        }
    }

    /// <summary>Writes a counter's text only when its number or the language's way of writing it has changed: this
    /// runs every tick, and each writing is garbage.</summary>
    private static void ShowCount(Label label, int count, ref ShownCount shown)
    {
        var wanted = new ShownCount(label, count, CultureInfo.CurrentCulture);
        if (shown != wanted)
        {
            label.Text = StringUtil.ToStringCostType(count);
            shown = wanted;
        }
    }

    /// <summary>A pause, confirm or result popup covers the race, and the name tags with it.</summary>
    private static bool IsCoveredByPopup() => SPManager.s_SPManager is { } panels
        && (panels.IsActive(PopupPauseName) || panels.IsActive(PopupConfirmName) || panels.IsActive(PopupResultName));

    /// <summary>What a counter's label was last given to show.</summary>
    private readonly record struct ShownCount(Label? Label, int Count, CultureInfo? Culture);
}
