/*
 * Builds the particle objects that a race car carries. Wind is a looping stream placed above and
 * ahead of its parent, while Impact pairs a burst of 12 smoke puffs that drift up with one of 50
 * sparks that fall. Impact's particles live in world space, so they stay at the crash instead of
 * following the car. Neither method decides when its effect is seen: RacingCarTemplate adds both
 * inactive and shows them by the car's state.
 */
using Tallowspire.Content.Models;

namespace Tallowspire.Content.Scenes.Racing;

/// <summary>What makes a car look fast: flames, smoke, marks and streaks.</summary>
public static class RaceEffects
{
    private static readonly Color FlameColor = Color.Hex(0x5FE3FF);
    /// <summary>
    /// One instance serves the wind and the sparks of every car, so changing it at run time would
    /// alter them all.
    /// </summary>
    private static readonly Material Light = new(Shading.Additive);
    /// <summary>
    /// Shared in the same way by the smoke of every crash.
    /// </summary>
    private static readonly Material Smoke = new(Shading.Transparent) { Texture = Flares.Smoke };

    /// <summary>Streaks of air that rush past the chase camera.</summary>
    public static SceneObject Wind() => new SceneObject("Wind") { LocalPosition = new Vector3(0, 9, 6) }.With(
        new ParticleSystem
        {
            Material = Light,
            Facing = ParticleFacing.Streak,
            Looping = true,
            IsFlat = true,
            Radius = 13,
            Rate = 130,
            Lifetime = 0.4f,
            Acceleration = new Vector3(0, 0, -420),
            Size = new Spread(0.12f, 0.22f),
            Stretch = 50,
            Colors = [Color.White.WithAlpha(0.55f)],
            FadeIn = 0.4f,
        });

    /// <summary>The sparks and the dust of a crash.</summary>
    public static SceneObject Impact() => new SceneObject("Impact") { LocalPosition = Vector3.UnitY }
        .With(new ParticleSystem
        {
            Material = Smoke,
            Space = ParticleSpace.World,
            Burst = 12,
            Lifetime = new Spread(0.7f, 1.3f),
            Speed = new Spread(5, 12),
            Size = new Spread(2, 3.2f),
            Rotation = new Spread(0, 360),
            Colors = [Color.White, Palette.Steel],
            Acceleration = new Vector3(0, 7, 0),
            Drag = 3,
            EndSize = 1.8f,
            FadeOut = 0.7f,
        })
        .With(new ParticleSystem
        {
            Material = Light,
            Space = ParticleSpace.World,
            Burst = 50,
            Lifetime = new Spread(0.4f, 0.9f),
            Speed = new Spread(8, 24),
            Size = new Spread(0.5f, 1),
            Colors = [Palette.Gold, Palette.Amber, Color.White],
            Acceleration = new Vector3(0, -18, 0),
            Drag = 1.5f,
            EndSize = 0.2f,
        });
}
