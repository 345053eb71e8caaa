/*
 * Turns driving into boost charges and charges into timed boosts. Physics ticks fill a gauge,
 * StoreFullGauge trades a full one for a charge, and Use_Boost starts the routine that spends it
 * and keeps Is_Boost set for the boost's duration. A bot goes through the same gate, by way of a
 * delayed UseEnermyBoost.
 */
namespace Tallowspire.Game.Gameplay.Racing;

public sealed partial class RacingCar
{
    private const float FullGauge = 10000;

    private float Boost_Gauge;

    /// <summary>Stored charges.</summary>
    public int BoostCount { get; private set; }

    public bool Is_Boost { get; private set; }

    /// <summary>A start boost needs no charge, and may overlap another boost.</summary>
    public void Use_Boost(bool IsStartBoost)
    {
        var isDriving = Is_Creat && !isFinish && m_State != State.Crash;
        if (isDriving && (IsStartBoost || (BoostCount > 0 && !Is_Boost)))
        {
            StartRoutine(cor_Boost(IsStartBoost));
        }
    }

    protected override void PhysicsUpdate()
    {
        if (!IsHeldByTutorial && !Is_Boost)
        {
            // Not scaled by the tick's length, so the fill rate depends on how often this runs.
            Boost_Gauge += m_Speed / RacingSetting.BoostCharge_mSpeedValue + RacingSetting.BoostChargeValue * m_Boost;
        }
    }

    private IEnumerator<Wait> cor_Boost(bool IsStartBoost)
    {
        if (Is_User)
        {
            Overlay.SetBoostUI(false);
            SetSound(CarSound.Boost, true);
        }
        else if (TutorialManager.instance.IsTutoIng)
        {
            // The bot boosts when the tutorial lets the race go on, so that it keeps up with the lesson.
            yield return Wait.Until(static () => IsHeldByTutorial);
            // The first wait lets the hold begin; without it, this one would pass at once if the
            // hold had not started yet.
            yield return Wait.While(static () => IsHeldByTutorial);
        }

        ShowBoost(true);
        if (!IsStartBoost)
        {
            Dashboard?.Set_Enable_Boost(false);
            BoostCount--;
        }

        yield return Wait.Seconds(GameManager.instance.BOOST_TIME);
        ShowBoost(false);
        if (Is_User)
        {
            Overlay.Update_Boost();
            SetSound(CarSound.Boost, false);
        }
    }

    private void ShowBoost(bool isOn)
    {
        Is_Boost = isOn;
        Body.BoostEffect?.SetActive(isOn);
    }

    /// <summary>However many boosts the player has bought, they make one charge.</summary>
    private void LoadBoughtBoost()
    {
        var record = UserData.instance.Racing;
        if (record.Get_Boost_Count() > 0)
        {
            BoostCount = 1;
            Overlay.Set_Enable_Boost(true);
            Overlay.SetBoostUI(false);
            record.Set_Boost_Count();
        }
    }

    private void StoreFullGauge()
    {
        if (Boost_Gauge <= FullGauge)
        {
            return;
        }

        // Whatever exceeds the threshold is dropped, and the gauge empties even when no charge can
        // be added: with a limit of 2 and 2 stored, 10050 becomes 0 and the count stays 2.
        Boost_Gauge = 0;
        Dashboard?.Set_Enable_Boost(true);
        if (BoostCount < _data.Boost_Count)
        {
            BoostCount++;
            if (Is_User)
            {
                SOUNDLIST.SF_Boost_Get.Play();
            }
        }

        if (!Is_User)
        {
            // Use_Boost checks again after the delay, so a bot that has crashed by then keeps its
            // charge.
            StartRoutine(UseEnermyBoost());
        }
    }
}
