namespace Tallowspire.Playtest.Pace;

public sealed partial class AttentivePlayer
{
    private static IReadOnlyList<Slot> Cells => SlotManager.Instance.List_Slot;

    private User_RareCar Garage => game.Data.RareCar;

    private bool OpenBox() =>
        Cells.FirstOrDefault(cell => cell.Is_Box) is { } box && (ShowBoard() || Noted(Press(box.Owner)));

    private bool Merge()
    {
        var twins = Cells.Where(cell => cell.HasCar && cell.Number < GameTables.Cars.LastNormalCarIndex)
            .GroupBy(cell => cell.Number)
            .Where(level => level.Count() > 1)
            .MinBy(level => level.Key);
        return twins is not null && (ShowBoard() || Noted(Drag(twins.Last().Widget, twins.First().Widget)));
    }

    /// <summary>Keeps the best earners on the track, rare cars among them.</summary>
    private bool FillTrack()
    {
        var ranking = Cells.Where(cell => cell.HasCar)
            .Select(cell => new Earner(cell.CarData!, cell.Is_Track, cell))
            .Concat(Garage.Get_Have_List().Select(id => new Earner(Garage.Get_CarRow(id), Garage.Get_Is_Track(id))))
            .OrderByDescending(earner => (TestGame.Amount(earner.Car.Income_Gold), earner.IsOnTrack))
            .ToList();
        if (ranking.Take(Player.PlayerRow.Reward_Track).FirstOrDefault(earner => !earner.IsOnTrack) is not { } parked)
        {
            return false;
        }

        return TrackManager.instance.Check_Possible_AddCar()
            ? Reach(parked, cell => Drag(cell, game.TrackArea))
            : Reach(ranking.Last(earner => earner.IsOnTrack), Press);
    }

    private bool Reach(Earner earner, Func<Widget, bool> deed) => earner.Cell is { } cell
        ? ShowBoard() || deed(cell.Widget)
        : ReachRareCar(earner.Car.RareCar_Id, deed);

    /// <summary>Takes the next step to a deed on a cell of the rare list.</summary>
    private bool ReachRareCar(int family, Func<Widget, bool> deed)
    {
        var list = RareCarManager.instance;
        var page = Garage.Get_Have_List().IndexOf(family) / RareCarManager.PAGE_NUM;
        return ClosePopup()
            || (SlotManager.Instance.isNormal ? Press("RareTab")
                : list.Get_Slot(family) is { } cell ? deed(cell.Widget)
                : Press(page > list.NowPage ? "NextPage" : "PreviousPage"));
    }

    /// <summary>Takes a step toward the board; false when it is in view already.</summary>
    private bool ShowBoard() => ClosePopup() || (!SlotManager.Instance.isNormal && Press("CarsTab"));

    /// <summary>A car that could drive on the track. A rare one has no cell on the board.</summary>
    private sealed record Earner(CarRow Car, bool IsOnTrack, Slot? Cell = null);
}
