namespace Tallowspire.Game.Data.Tables;

/// <summary>The points that racing upgrades add to a car's own stats for one race.</summary>
public sealed class UpgradeStat(int _speed, int _corner, int _boost, int _accel)
{
    public int speed { get; } = _speed;

    public int corner { get; } = _corner;

    public int boost { get; } = _boost;

    public int accel { get; } = _accel;
}
