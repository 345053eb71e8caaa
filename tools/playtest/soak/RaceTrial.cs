namespace Tallowspire.Playtest.Soak;

/// <summary>One merge race after another in the real window, each walked back to the lobby.</summary>
internal static class RaceTrial
{
    public static void Run(int races, Report report)
    {
        report.Heading($"{races} races in a row");
        RacesInARow.Run(
            races,
            report,
            () => TestGame.InLobby(Saves.Rich(new Random(1))),
            static game => game.Host,
            static (game, race) =>
            {
                game.RaceAndReturn(race % 2 == 0 ? Driving.Well : Driving.Badly);
                new WayBack(game, givesUp: false, note: _ => { }).Walk();
            },
            static (_, draw) => draw());
    }
}
