using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim.Data;

namespace Tallowspire.CourseRace.Sim;

/// <summary>The ghost of a race: the replay in hand, the packaged ones and the ghost car that plays one back.</summary>
public sealed partial class GameMain
{
    /// <summary>A replay whose first sample lies this far behind its second starts at the second.</summary>
    private const float ReplayStartJump = 5;

    /// <summary>The minimap point of the ghost.</summary>
    private const int GhostMinimapPoint = 1;

    /// <summary>How much of the ghost covers what lies behind it.</summary>
    public const float GhostAlpha = 0.5f;

    /// <summary>The replay for the next race; null races without a ghost.</summary>
    public ReplayData? m_ReplayData { get; set; }

    /// <summary>The course and lane the replay in hand was taken for.</summary>
    public int m_ReplayDataStage { get; set; } = -1;

    public int m_ReplayDataSide { get; set; } = 1;

    /// <summary>The ghost's start distance, kept for retries.</summary>
    public float m_GhostStartPosition { get; set; }

    /// <summary>The replays packaged with the game, for play without the server.</summary>
    public StoredReplayData? m_StoredReplayData
    {
        get => field ??= Assets.Load<StoredReplayData>(StoredReplayData.AssetName);
        set;
    }

    /// <summary>One of the packaged replays of a course (server numbering), lane and version, at random.</summary>
    public ReplayData? GetReplayData(int track, int side, int version)
    {
        var matches = (m_StoredReplayData?.replayData ?? [])
            .Where(stored => stored.track == track && stored.side == side && stored.version == version)
            .ToArray();
        if (matches.Length == 0)
        {
            return null;
        }

        var pick = matches[Chance.Range(0, matches.Length)];
        return new ReplayData { playdata = pick.playdata, nickname = pick.nickname, carid = pick.carid };
    }

    /// <summary>Makes the ghost that plays the replay in hand; without one the race runs alone.</summary>
    public void CreateGhostCar(int stageid, int side, float startposition)
    {
        m_GhostStartPosition = startposition;
        var course = GetCourse(stageid);
        var replay = m_ReplayData;
        var samples = replay is null ? null : DecodeRelayData(replay.playdata);
        var car = replay is null ? null : TableManager.Instance.GetCar(replay.carid);
        if (samples is not { } ghost || car is null || course is null || m_CarPrefab is null)
        {
            if (replay is not null && samples is null)
            {
                Log.Warning($"The ghost of {replay.nickname} cannot be read; the race runs without it.");
            }

            m_SceneIngame?.SetMinimapPointVisible(GhostMinimapPoint, false);
            return;
        }

        if (ghost.Position[1] > ghost.Position[0] + ReplayStartJump)
        {
            ghost.Position[0] = ghost.Position[1];
        }

        m_SceneIngame?.SetMinimapPointVisible(GhostMinimapPoint, true);
        var made = CreateCar(
            replay!.carid,
            false,
            course.speed + car.speed,
            course.accel + car.accel,
            course.grip + car.grip,
            course.brake + car.brake,
            car.weight,
            side,
            startposition,
            true,
            replay.nickname,
            true);
        made.SetGhostInfo(ghost.Position, ghost.Time, ghost.Rotation);
    }

    /// <summary>Makes every surface of a car, in all its models, half see-through, lit as before; glows stay as
    /// they are. The car gets materials of its own, so other cars of its template keep theirs.</summary>
    public static void SetGhostLook(SceneObject car)
    {
        foreach (var renderer in car.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.Materials = Array.ConvertAll(renderer.Materials, GhostMaterial);
        }
    }

    private static Material GhostMaterial(Material material)
    {
        if (material.Shading is Shading.Additive or Shading.Sky)
        {
            return material;
        }

        var copy = material.Copy(material.Shading switch
        {
            Shading.Lit or Shading.LitTransparent => Shading.LitTransparent,
            _ => Shading.Transparent,
        });
        copy.Color = copy.Color.WithAlpha(copy.Color.A * GhostAlpha);
        return copy;
    }
}
