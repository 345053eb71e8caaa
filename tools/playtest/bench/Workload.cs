using Tallowspire.Playtest.Soak;

namespace Tallowspire.Playtest.Bench;

/// <summary>The heaviest ordinary play.</summary>
public static class Workload
{
    private const int TopLevel = 30;
    private const int TrackPlaces = 10;

    /// <summary>Every cell holds a car, and the best of them fill the track.</summary>
    public static SavedGame FullLobby => Saves.Rich(new Random(1)) with
    {
        Level = TopLevel,
        Board = [.. Enumerable.Range(0, User_Slot.SlotCount - 1).Select(cell => Saves.TopCar - cell % Saves.TopCar)],
        OnTrack = [.. Enumerable.Range(0, TrackPlaces)],
    };
}
