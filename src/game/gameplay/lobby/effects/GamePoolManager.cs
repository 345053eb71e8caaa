namespace Tallowspire.Game.Gameplay.Lobby.Effects;

/// <summary>The game's pools. Besides those named here, each car model has one under its file name.</summary>
public sealed class GamePoolManager : ObjectPoolManager<GamePoolManager, ObjectPool>
{
    public const string TrackCars = "TrackCar";
    public const string RacingCars = "RacingCar";
    public const string NameTags = "UIHud";
    public const string RewardLabels = "GetEffect";
    public const string LapLabels = "DollarBlast";

    public required IReadOnlyList<Pool> m_gamePools { get; init; }

    /// <summary>Borrows from a pool that must exist and must not run dry.</summary>
    public static T Pop<T>(string poolName)
        where T : Component =>
        instance.pop<T>(poolName)
        ?? throw new InvalidOperationException($"The pool \"{poolName}\" has no {typeof(T).Name} to lend.");

    /// <summary>Keeps the spare bodies of one car only: each new rival would leave two behind for good.</summary>
    public void DestroyIdleBodies(CarRow? spared)
    {
        foreach (var resource in GameTables.Resources.Rows.Where(resource => resource != spared?.Resource))
        {
            getPool(resource.File_Name)?.DestroyIdle();
        }
    }

    public override void initialize()
    {
        foreach (var pool in m_gamePools)
        {
            createPool(pool.resPath, pool.initCount, pool.maxCount, pool.isUi);
        }
    }

    /// <summary>A pool to create at start-up, named by the last part of its template's path.</summary>
    public sealed record Pool(string resPath, int initCount, int maxCount = ObjectPool.Unbounded, bool isUi = false);
}
