/*
 * Walks each leg of the itinerary in each language, up to four languages at a time, and gathers
 * what the stops show in three concurrent collections. The checks for flaws and coverage wait
 * until all walks are over, so one run reports the flaws of all languages together.
 */
using System.Collections.Concurrent;
using Tallowspire.Playtest.Tour;

namespace Tallowspire.Tests.Journeys;

public sealed class TourTests
{
    /// <summary>The dialogs that the phone draws over the game, which the tour must show.</summary>
    private static readonly string[] DeviceDialogs = ["Ad", "Consent", "Store"];

    [Fact]
    public void NothingIsMissingOrCutOffInAnyLanguage()
    {
        ConcurrentQueue<string> flaws = [];
        ConcurrentBag<Type> opened = [];
        ConcurrentBag<string> dialogs = [];
        Parallel.ForEach(Itinerary.Languages, new ParallelOptions { MaxDegreeOfParallelism = 4 }, language =>
        {
            foreach (var leg in Itinerary.Legs)
            {
                leg.Walk(language, (stop, game) =>
                {
                    // Several walks run at once, so this catches a language that leaked in from a
                    // neighbouring walk.
                    Assert.Equal(language, GameLanguage.Current);
                    Flaws.In(game).ForEach(flaw => flaws.Enqueue($"{language}, {stop}: {flaw}"));
                    Scenes.FindAll<View>().ForEach(view => opened.Add(view.GetType()));
                    game.FindAll("Device").SelectMany(device => device.Children).ToList()
                        .ForEach(dialog => dialogs.Add(dialog.Name));
                });
            }
        });

        Assert.True(flaws.IsEmpty, string.Join('\n', flaws));
        // A concrete view that no stop opened fails here, so a new one needs a leg that shows it.
        Assert.Empty(typeof(View).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsSubclassOf(typeof(View))).Except(opened));
        Assert.Empty(DeviceDialogs.Except(dialogs));
    }
}
