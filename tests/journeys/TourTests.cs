using System.Collections.Concurrent;
using Tallowspire.Playtest.Tour;

namespace Tallowspire.Tests.Journeys;

public sealed class TourTests
{
    [Fact]
    public void NothingIsMissingOrCutOffInAnyLanguage()
    {
        ConcurrentQueue<string> flaws = [];
        ConcurrentBag<Type> opened = [];
        Parallel.ForEach(Itinerary.Languages, new ParallelOptions { MaxDegreeOfParallelism = 4 }, language =>
        {
            foreach (var leg in Itinerary.Legs)
            {
                leg.Walk(language, (stop, game) =>
                {
                    Assert.Equal(language, GameLanguage.Current);
                    Flaws.In(game).ForEach(flaw => flaws.Enqueue($"{language}, {stop}: {flaw}"));
                    Scenes.FindAll<BasePopup>().ToList().ForEach(popup => opened.Add(popup.GetType()));
                });
            }
        });

        Assert.True(flaws.IsEmpty, string.Join('\n', flaws));
        Assert.Empty(typeof(BasePopup).Assembly.GetTypes()
            .Where(type => type.IsSealed && type.IsSubclassOf(typeof(BasePopup))).Except(opened));
    }
}
