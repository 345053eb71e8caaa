using Tallowspire.Playtest.Bench;

namespace Tallowspire.Tests.Desktop.Drawing;

/// <summary>The merge game's full lobby, drawn in a window as the program draws it.</summary>
[Collection(InProcessWindow.Name)]
public sealed class LobbyFrameTests : IDisposable
{
    private readonly TestWindow window = new(960, shown: true);

    public void Dispose() => window.Dispose();

    /// <summary>A frame of the full lobby's first ten seconds, tick and drawing, left some 780 bytes of garbage, then
    /// 895 once the scene's effects made room for the interface's particles too: the floating lap amounts' sparks
    /// hang under the game's root, which is no widget, and each one taken from the pool grew a batch of the scene.
    /// The frames are counted from the lobby's first, as the bench counts them, while the cars and pools fill up.
    /// </summary>
    [LinuxFact]
    public void AFullLobbyFrameLeavesLessThan800BytesOfGarbage()
    {
        const float seconds = 10;
        using var game = new TestGame(Workload.FullLobby);
        var counts = false;
        using var garbage = new FrameGarbage(game.Host, window.Window, () => counts);
        game.WaitForLobby();
        counts = true;
        game.Run(seconds);

        Assert.Equal(seconds * Time.TicksPerSecond, garbage.Drawn);
        Assert.InRange(garbage.PerFrame, 0, 800);
    }
}
