/*
 * Builds the saves that rounds of random play start from. Varied picks one of four kinds by the
 * turn, and all but the new player go through Played, which fills in rare cars, parts and board.
 * Each draw comes from the Random passed in, so the same turn and seed give the same save, and a
 * draw added or moved changes those after it.
 */
namespace Tallowspire.Playtest.Soak;

/// <summary>The saves that the soak starts from.</summary>
internal static class Saves
{
    public const int TopCar = 10;

    private const int RareFamilies = 10;
    private const int Tutorials = (int)TUTOSTATE.MAX;

    /// <summary>In turn a new player, a beginner with tutorials to come, one in mid-game and a rich one.</summary>
    public static SavedGame Varied(int turn, Random random) => (turn % 4) switch
    {
        1 => new SavedGame { NeedsTutorials = true },
        2 => Beginner(random),
        3 => Played(random, level: random.Next(5, 12), bestCar: random.Next(4, 8), rareCars: random.Next(1, 4)) with
        {
            Gold = (ulong)random.Next(200_000),
            Cash = random.Next(60),
        },
        _ => Rich(random),
    };

    /// <summary>
    /// Next leaves out its upper bound, so the + 1 lets the best car be TopCar itself.
    /// </summary>
    public static SavedGame Rich(Random random) =>
        Played(random, level: random.Next(12, 20), bestCar: random.Next(7, TopCar + 1), RareFamilies) with
        {
            Gold = ulong.MaxValue,
            Cash = 100_000,
        };

    private static SavedGame Beginner(Random random)
    {
        var save = Played(random, level: random.Next(2, 8), bestCar: random.Next(2, 5), rareCars: random.Next(2));
        for (var tutorial = (int)TUTOSTATE.RACING; tutorial < Tutorials; tutorial++)
        {
            // The factory's tutorial comes with the first mission, and gives the first rare car.
            var isPast = tutorial == (int)TUTOSTATE.FACTORY
                && save.Values.ContainsKey($"{User_RareCar.DATA.RareCar_Star}{CarTable.StarterFamily}");
            // 1 leaves a tutorial to come, 0 marks it past; a beginner who drew no rare car has
            // the factory's still to come.
            save.Values[$"{User_PlayerInfo.DATA.Player_Tuto}{tutorial}"] = isPast ? 0 : 1;
        }

        return save with { Gold = 1_000_000 };
    }

    private static SavedGame Played(Random random, int level, int bestCar, int rareCars)
    {
        var values = new Dictionary<string, object>();
        for (var family = CarTable.StarterFamily; family < CarTable.StarterFamily + rareCars; family++)
        {
            values[$"{User_RareCar.DATA.RareCar_Star}{family}"] = random.Next(1, CarTable.TopStar + 1);
            values[$"{User_RareCar.DATA.RareCar_Exp}{family}"] = random.Next(6);
        }

        for (var part = 0; part < (int)PARTS.MAX; part++)
        {
            // No rare cars means no parts; with 10, each count is a multiple of 10 up to 290.
            values[$"{User_Factory.DATA.Factory_Parts}{part}"] = rareCars * random.Next(30);
        }

        values[$"{User_PlayerInfo.DATA.Player_MakeRareCarCount}"] = rareCars;
        // A best car of 7 puts cars of 5 to 7 on the board; for a best of 2, Max keeps the lowest
        // at 1.
        return new SavedGame
        {
            Level = level,
            BestCar = bestCar,
            Board = [.. Enumerable.Range(0, 5).Select(_ => random.Next(Math.Max(1, bestCar - 2), bestCar + 1))],
            OnTrack = [0],
            Values = values,
        };
    }
}
