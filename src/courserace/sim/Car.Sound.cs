/*
 * Turns the car's driving state into sound, lights, the visible model, particles and trackside
 * boards. SetEffect starts the drift sound at once but only requests its end; SoundStep, given the
 * elapsed time, carries out that fade through the shared m_DriftSoundFade and derives the rolling
 * sound's volume from speed. BoardStep moves m_PannelStep forward so that no board is set twice
 * while the step stands.
 */
using Tallowspire.CourseRace.Screens;

namespace Tallowspire.CourseRace.Sim;

public sealed partial class Car
{
    public const int SkidEffect = 0;
    public const int StraightEffect = 1;

    /// <summary>Speed at which the rolling sound reaches its full volume.</summary>
    private const float FullRollingSpeed = 25;

    /// <summary>The drift sound fades out in 1/8 s.</summary>
    private const float DriftFadeRate = 8;

    public void PlayAnimation(string id) => m_Animator?.Play(id);

    public void PlayReadySound(bool play)
    {
        if (m_ReadySound is null)
        {
            return;
        }

        if (!play)
        {
            m_ReadySound.Stop();
        }
        else if (!m_ReadySound.IsPlaying)
        {
            m_ReadySound.Play();
        }
    }

    /// <summary>The alert of a car near or past its grip; <paramref name="vibration"/> is not used.</summary>
    public void SetBlink(bool vibration)
    {
        if (!IsBoost())
        {
            m_CourseAlertSound?.Play();
        }
    }

    public void RearLightEnable(bool enable)
    {
        foreach (var light in m_RearLight)
        {
            light.SetActive(enable);
        }
    }

    public void SetCarType(int carid)
    {
        // An id without a row leaves the shown model as it is.
        if (TableManager.Instance.GetCar(carid) is { } car)
        {
            SetCarType(car.carobject);
        }
    }

    public void SetCarType(string carobject)
    {
        foreach (var model in m_CarList)
        {
            // Exactly the models whose name matches stay active, so a name that matches none hides
            // the whole list.
            model.SetActive(model.Name == carobject);
        }
    }

    /// <summary>Type 0 is the tyre skid with its sound, 1 the high-speed streaks.</summary>
    public void SetEffect(int type, bool enable)
    {
        foreach (var effect in type == SkidEffect ? m_SkidEffect : m_StraightEffect)
        {
            effect.Emitting = enable;
        }

        if (type != SkidEffect || m_DriftSound is not { } drift)
        {
            return;
        }

        if (enable)
        {
            // Cancels a fade under way, so a skid that resumes is back at full volume without a
            // restart.
            m_DriftSoundFade = 0;
            drift.Volume = 1;
            if (!drift.IsPlaying)
            {
                drift.Play();
            }
        }
        else if (drift.IsPlaying && m_DriftSoundFade == 0)
        {
            // Only a fade value of 0 starts the fade, so repeated calls to disable the skid don't
            // set it back to 1.
            m_DriftSoundFade = 1;
        }
    }

    private static void PlayAny(List<AudioSource> sounds)
    {
        if (sounds.Count > 0)
        {
            Chance.Pick(sounds).Play();
        }
    }

    private void SoundStep(float dt)
    {
        // With m_EngineSoundVol at 0.5, a speed of 12.5 gives 0.25, or 0.125 for an AI car.
        // Standing still or leaving Drive gives 0, which stops the loop below.
        var volume = m_State != State.Drive
            ? 0
            : m_EngineSoundVol * (m_AI ? 0.5f : 1) * Maths.Clamp01(m_Speed / FullRollingSpeed);
        if (volume != 0)
        {
            m_OnTrackSound.Volume = volume;
            if (!m_OnTrackSound.IsPlaying)
            {
                m_OnTrackSound.Play();
            }
        }
        else if (m_OnTrackSound.IsPlaying)
        {
            m_OnTrackSound.Stop();
        }

        if (m_DriftSoundFade is > 0 and <= 1)
        {
            // In steps of 1/60 s the fade loses about 0.133 each time, so the eighth step takes it
            // below 0 and stops the sound.
            m_DriftSoundFade -= DriftFadeRate * dt;
            if (m_DriftSoundFade <= 0)
            {
                m_DriftSound?.Stop();
            }
            else
            {
                m_DriftSound?.Volume = m_DriftSoundFade;
            }
        }
    }

    /// <summary>The trackside boards: the first at the start, the second halfway round the first lap, the third
    /// halfway round the last.</summary>
    private void BoardStep()
    {
        if (m_Puppet || m_Track is null || Gameplay.s_Gameplay is not { } gameplay)
        {
            return;
        }

        var share = m_Distance / (LaneLength + m_StartPosition);
        if (m_PannelStep == 0)
        {
            m_PannelStep = 1;
            gameplay.SetPannel(0);
        }

        if (m_PannelStep == 1 && m_Lap == 0 && share > 0.5f)
        {
            m_PannelStep = 2;
            gameplay.SetPannel(1);
        }

        // The checks are separate ifs, so in a one-lap race boards 1 and 2 are both set in the
        // same call. With m_MaxLap 0 this lap test can't match, and board 2 stays unset.
        if (m_PannelStep == 2 && m_Lap == m_MaxLap - 1 && share > 0.5f)
        {
            m_PannelStep = 3;
            gameplay.SetPannel(2);
        }
    }
}
