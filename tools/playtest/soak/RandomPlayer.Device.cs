/*
 * Makes the device under the random player unreliable: services fail, the network drops, and the
 * game is ended and started again after a random time away.
 */
namespace Tallowspire.Playtest.Soak;

internal sealed partial class RandomPlayer
{
    private static readonly PlatformFault[] SingleFaults = Enum.GetValues<PlatformFault>();

    private static readonly TimeSpan[] Spans =
    [
        TimeSpan.Zero, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(40), TimeSpan.FromMinutes(6),
        TimeSpan.FromHours(3), TimeSpan.FromDays(2), TimeSpan.FromDays(400),
    ];

    /// <summary>
    /// Outlives a single start, so that PrepareDevice can put the same faults on the services it
    /// finds.
    /// </summary>
    private PlatformFault faults;

    private void PrepareDevice()
    {
        var services = PlatformServices.Current;
        // The first start never asks for consent; later ones do one time in three.
        var settings = services.Settings with { IsConsentRequired = Reach.Restarts > 0 && OneIn(3) };
        Assets.Add(PlatformSettings.AssetPath, () => settings);
        services.Faults = faults;
    }

    private void ChangeServices()
    {
        // Half the draws clear all faults; otherwise each joins with a chance of one in three, so
        // several can act together.
        faults = OneIn(2)
            ? PlatformFault.None
            : SingleFaults.Where(_ => OneIn(3)).Aggregate(PlatformFault.None, (all, fault) => all | fault);
        (Game.Platform.Faults, Game.IsOnline) = (faults, !OneIn(6));
        Note($"services fail: {faults}; online: {Game.IsOnline}");
    }

    /// <summary>The player does not wait for the lobby, so the intro gets its share of presses too.</summary>
    private void Restart()
    {
        var (away, kill) = (Pick(Spans), !Host.World.IsQuitRequested && OneIn(2));
        Note($"{(kill ? "kill" : "quit")}, and start again after {away}");
        // Counted before the restart, because PrepareDevice reads the count.
        Reach.Restarts++;
        Host.Restart(away, kill);
    }
}
