namespace Tallowspire.Playtest.Tour;

public static partial class Itinerary
{
    /// <summary>One merge away from a new car and a new level, and out of gems.</summary>
    private static SavedGame Beginner => new()
    {
        Board = [1, 2, 4, 4, (int)BOX_TYPE.Normal, 0],
        OnTrack = [0, 1],
        Gold = 340,
        Cash = 0,
    };

    private static SavedGame Collector => new() { BestCar = 7, Level = 7, Gold = 100_000_000, Cash = 200 };

    /// <summary>A mission and an achievement are due, a rare car can gain a star, and the factory has parts.</summary>
    private static SavedGame Veteran => new()
    {
        Board = [10, 9, 8, 7, 6, 5, 4, 1, (int)BOX_TYPE.Rare, 3, 2, 0, (int)BOX_TYPE.Primeum, 0],
        OnTrack = [0, 2, 3, 5, 9],
        Level = 14,
        Gold = 12_480_000_000,
        Cash = 850,
        Values = new()
        {
            ["Player_Exp"] = 90,
            ["RareCar_Star100"] = 1,
            ["RareCar_Star101"] = 2,
            ["RareCar_Exp101"] = 9,
            ["RareCar_Star103"] = 5,
            ["RareCar_Star105"] = 3,
            ["RareCar_Star108"] = 1,
            ["Factory_Parts0"] = 24,
            ["Factory_Parts1"] = 17,
            ["Factory_Parts2"] = 31,
            ["Mission_Progress"] = 10,
            ["Achieve_ProgressCar_Evolution"] = 3,
            ["UpgradeSpeed"] = 4,
        },
    };
}
