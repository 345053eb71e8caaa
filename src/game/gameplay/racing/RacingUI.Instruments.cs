/*
 * Shows the player's speed, rank and laps as text, and both cars on a minimap. RacingManager sets
 * the map's sprite and angle when enabled, before it lines up the cars; the player's car then
 * marks the finish from InitPlay. During the race the cars push speed, laps and positions, and the
 * manager pushes the rank.
 */
namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingUI
{
    public const string LapChangeState = "Move";

    /// <summary>
    /// Null until the first write, so that a first speed of 0 is written too.
    /// </summary>
    private int? shownSpeed;

    public required Label text_Rank { get; init; }
    public required Label text_CarSpeed { get; init; }

    /// <summary>The lap counter.</summary>
    public required Label text_TrackLoof { get; init; }

    /// <summary>Stirs the lap counter.</summary>
    public required Animator AnimTrackUI { get; init; }

    public required Image m_ImageMinimap { get; init; }

    /// <summary>The player's marker, then the bot's. One unit of the minimap is one of the world.</summary>
    public IReadOnlyList<Widget> m_MinimapPoint { get; init; } = [];

    /// <summary>Turns the minimap to match the trackside view.</summary>
    public Widget? m_MinimapRoot { get; init; }

    public Widget? m_MinimapFinish { get; init; }

    public void Update_CarSpeed(int _speed)
    {
        if (_speed != shownSpeed)
        {
            shownSpeed = _speed;
            text_CarSpeed.Text = _speed.ToString();
        }
    }

    public void Update_Rank(int _Rank) => text_Rank.Text = _Rank == 1 ? "1st" : "2nd";

    public void Update_TrackLoof(int _max, int _num)
    {
        text_TrackLoof.Text = $"{_num}/{_max}";
        AnimTrackUI.Play(LapChangeState);
    }

    public void SetMinimapImage() =>
        m_ImageMinimap.Sprite = HelpManager.instance.Get_MiniMapSprite(GameManager.instance.Get_RacingMap().Icon_Name);

    public void SetMinimapAngle(float angle) => m_MinimapRoot?.LocalEuler = new Vector3(0, 0, angle);

    public void SetMinimapFinish(Vector3 position) => PlaceOnMinimap(m_MinimapFinish, position);

    /// <summary>
    /// A type with no marker in the list yields null, which PlaceOnMinimap passes over.
    /// </summary>
    public void UpdateMinimapPoint(int type, Vector3 position) =>
        PlaceOnMinimap(m_MinimapPoint.ElementAtOrDefault(type), position);

    private static void PlaceOnMinimap(Widget? marker, Vector3 position)
    {
        // Height is dropped: a car at (12, 3, 40) is marked at (12, 40).
        marker?.AnchoredPosition = position.XZ();
        marker?.Rotation = Quaternion.Identity;
    }
}
