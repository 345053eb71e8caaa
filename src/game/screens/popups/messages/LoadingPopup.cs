/*
 * Init_Loading puts up the overlay at full opacity, and End_Loading fades it out in a routine and
 * then switches it off. Start keeps the object alive across scenes.
 */
namespace Tallowspire.Game.Screens.Popups;

/// <summary>The overlay that covers scene changes and cloud transfers.</summary>
public sealed class LoadingPopup : Singleton<LoadingPopup>
{
    private const int StepsPerSecond = 100;

    public required Group m_Canvas { get; init; }

    public required SceneObject obj_Popup { get; init; }

    public void Init_Loading()
    {
        m_Canvas.Alpha = 1;
        obj_Popup.SetActive(true);
    }

    /// <param name="_speed">About how many seconds the fade takes.</param>
    public void End_Loading(float _speed) => StartRoutine(cor_EndLoading(_speed));

    protected override void Start() => Scenes.Keep(Owner);

    private IEnumerator<Wait> cor_EndLoading(float _Time)
    {
        do
        {
            yield return Wait.Seconds(1f / StepsPerSecond);
            // A _Time of 0.5 takes off 0.02 per step, so about 50 steps of 0.01 seconds. A _Time
            // of 0 ends the fade on the first step.
            m_Canvas.Alpha -= 1 / (_Time * StepsPerSecond);
        }
        while (m_Canvas.Alpha > 0);

        obj_Popup.SetActive(false);
    }
}
