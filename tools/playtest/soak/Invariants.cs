/*
 * Compares the live game with its save and with itself, and throws a SoakFailure at the first
 * mismatch. RandomPlayer calls Check after every tick: it tests the money, then each cell of the
 * board, and in the lobby scene the track as well. The track limit depends on the count from the
 * check before, so one instance must follow one game, tick by tick.
 */
namespace Tallowspire.Playtest.Soak;

/// <summary>What must hold between any two ticks, whatever the player does.</summary>
internal sealed class Invariants(TestGame game)
{
    /// <summary>
    /// Built once, as Check looks up both keys of each cell at every tick; a key is the name with
    /// the cell's index after it.
    /// </summary>
    private static readonly string[] CodeKeys = KeysOf(User_Slot.DATA.Slot_id);
    private static readonly string[] MarkKeys = KeysOf(User_Slot.DATA.Slot_IsTrack);

    /// <summary>A save that has lost its level keeps all its cars on the track, but none may join them.</summary>
    private int drivingBefore = int.MaxValue;

    /// <exception cref="SoakFailure">One of them does not.</exception>
    public void Check()
    {
        // Until a scene has loaded, the board is not filled, or is about to be filled anew from a cloud save.
        if (GameManager.Existing is not { CheckSceneLoadingDone: true } manager)
        {
            // Forgets the last count, so that the first lobby check after a load accepts any
            // number of cars and sets the new limit.
            drivingBefore = int.MaxValue;
            return;
        }

        SoakFailure.Unless(game.Player.Money.StepGoldList.TrueForAll(static group => group >= 0), "Gold is negative.");
        SoakFailure.Unless(game.Player.Cash >= 0, "Cash is negative.");
        var cells = SlotManager.Instance.List_Slot;
        for (var i = 0; i < cells.Count; i++)
        {
            CheckCell(cells[i]);
        }

        if (manager.IsLobbyScene)
        {
            CheckTrack(cells, game.Data.RareCar);
        }
    }

    private static string[] KeysOf(User_Slot.DATA name) =>
        [.. Enumerable.Range(0, User_Slot.SlotCount).Select(cell => $"{name}{cell}")];

    private void CheckCell(Slot cell)
    {
        // A missing key reads as null, which equals no number, so a cell that was never stored
        // fails too.
        SoakFailure.Unless(
            game.Stored.GetValueOrDefault(CodeKeys[cell.Index]) as int? == cell.Number
                && game.Stored.GetValueOrDefault(MarkKeys[cell.Index]) as int? == (cell.Is_Track ? 1 : 0),
            "The board differs from its save.");
        // Reads as (locked) == (index not owned): with SlotNum 5, cells 0 to 4 must be open and
        // those from 5 on locked.
        SoakFailure.Unless(
            cell.Number == Slot.Locked == cell.Index >= game.Player.SlotNum, "The locks differ from the cells owned.");
    }

    private void CheckTrack(IReadOnlyList<Slot> cells, User_RareCar rareCars)
    {
        var driving = TrackManager.instance.List_AllCar;
        var marked = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            marked += cells[i].Is_Track ? 1 : 0;
        }

        foreach (var isMarked in rareCars.Get_Track_Dictionary().Values)
        {
            marked += isMarked ? 1 : 0;
        }

        SoakFailure.Unless(driving.Count == marked, "The track holds more or fewer cars than are marked.");
        // With room for 4 and 6 cars before, 6 or 5 pass and 7 fails; once down to 5, a return to
        // 6 fails.
        SoakFailure.Unless(
            marked <= Math.Max(TrackManager.instance.Track_slot_Max, drivingBefore), "A car has joined a full track.");
        drivingBefore = marked;
        for (var i = 0; i < driving.Count; i++)
        {
            SoakFailure.Unless(IsMarked(driving[i], rareCars), "A car on the track is not the one that is marked.");
        }
    }

    /// <summary>
    /// Equal counts could hide a wrong car, so identity is tested: a rare car by its id, stars and
    /// data row, another by the cell and car pointing at each other.
    /// </summary>
    private static bool IsMarked(TrackCar car, User_RareCar rareCars) => car.isRare
        ? rareCars.Get_Is_Track(car._data.RareCar_Id) && rareCars.Get_Star(car._data.RareCar_Id) > 0
            && rareCars.Get_CarRow(car._data.RareCar_Id) == car._data
        : car.LinkSlot is { Is_Track: true } cell && cell.m_TrackCar == car && cell.CarData == car._data;
}
