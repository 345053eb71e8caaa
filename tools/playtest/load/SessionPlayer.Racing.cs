using Tallowspire.CourseServer;
using CarRow = Tallowspire.CourseServer.CarRow;

namespace Tallowspire.Playtest.Load;

/// <summary>The races, challenge runs and purchases of a session.</summary>
internal sealed partial class SessionPlayer
{
    private const int RewardTripled = 7001;
    private const string FakeReceipt = "a receipt that no store signed";

    /// <summary>A course of the game: the next one not yet cleared, or now and then a retry of one cleared.</summary>
    private async Task Race(CancellationToken stop)
    {
        // By the game's own course ids, as the ledger keeps them: the tables number two courses the other way round.
        var ids = book.Tables.Courses.Select(static row => CourseTables.TrackFromServer(row.Id)).Order().ToList();
        var next = ids.FirstOrDefault(id => !ledger.Stars.ContainsKey(id), ids[^1]);
        var id = ledger.Stars.Count > 0 && random.NextDouble() < pace.Retry
            ? ledger.Stars.Keys.ElementAt(random.Next(ledger.Stars.Count))
            : next;
        var course = book.Tables.Course(id)!;
        var drives = book.Drives[id];
        var near = drives[random.Next(drives.Length)];
        var limit = CourseTables.TimeLimit(course);
        await Post("load_replaydata", ("track", CourseTables.TrackToServer(id)), ("side", 0),
            ("version", course.Ver), ("playtime", ledger.Best.GetValueOrDefault(id, near.TimeRecord)),
            ("maxcar", book.Tables.MaxCar));
        await Think(stop);
        await Task.Delay(pace.Race(random), stop);

        if (random.NextDouble() >= pace.Clears && !await Continued(id, stop))
        {
            var type = random.Next(3);
            ledger.Fail(type);
            await Post("stagefail", ("owner", owner), ("track", id), ("type", type));
            return;
        }

        var time = Math.Min(limit - 1, (int)(near.TimeRecord * (0.9 + (0.4 * random.NextDouble()))));
        var star = Math.Min(book.Tables.StageClearReward.Count, Stars(course, time));
        var fever = random.Next(ledger.MostFever(course) + 1);
        ledger.Clear(id, star, fever);
        ExpectGold("stageclear", await Post("stageclear", ("owner", owner), ("track", id),
            ("timerecord", time), ("feverreward", fever), ("star", star)));
        if (ledger.Record(id, time))
        {
            await Post("update_gamerecord", ("owner", owner), ("track", CourseTables.TrackToServer(id)),
                ("timerecord", time), ("side", 0), ("playdata", near.PlayData), ("carid", CarFor(course)),
                ("version", course.Ver));
        }

        await Think(stop);
        if (ledger.AdLeft && random.NextDouble() < pace.TripledReward)
        {
            ledger.RewardedAd(RewardTripled);
            ExpectGold("take_rewarded_ad", await Post("take_rewarded_ad", ("owner", owner), ("type", RewardTripled)));
        }
    }

    /// <summary>The stars that the game shows for a finish: by the statistics it fetched, or else by its tables.
    /// </summary>
    private int Stars(CourseRow course, int time)
    {
        var key = (course.Id, RaceRules.StatisticsVersion(course.Ver));
        var (mean, stdev) = statistics.TryGetValue(key, out var fetched) ? fetched
            : book.Tables.RankStat.Where(row => (row.Track, row.Version) == key)
                .Select(row => (row.Mean, row.Stdev)).FirstOrDefault();
        return new RaceRules(book.Tables).Stars(time, mean, stdev);
    }

    /// <summary>A failed race that the player may continue, with an advertisement or with gold; whether it goes on.
    /// </summary>
    private async Task<bool> Continued(int course, CancellationToken stop)
    {
        if (random.NextDouble() >= pace.Continues)
        {
            return false;
        }

        await Think(stop);
        if (ContinueType(used: 0) is not { } type)
        {
            return false;
        }

        var granted = ledger.Continue(type);
        var reply = await Post("game_continue", ("owner", owner), ("track", course), ("type", type));
        ExpectResult("game_continue", "continuegameresult", granted, reply);
        ExpectGold("game_continue", reply);
        return granted;
    }

    /// <summary>The hardest challenge that the stars open: its three stages, at times a continue, then its
    /// ranking.</summary>
    private async Task Challenge(CancellationToken stop)
    {
        if (book.Tables.Challenges.LastOrDefault(challenge => challenge.StarNeeds <= ledger.StarCount) is not
            { } challenge)
        {
            return;
        }

        var times = new List<int>();
        var continues = 0;
        foreach (var stage in challenge.Stage.Take(3))
        {
            var course = book.Tables.Course(stage)!;
            var drives = book.Drives[stage];
            var time = Math.Min(CourseTables.TimeLimit(course) - 1,
                (int)(drives[random.Next(drives.Length)].TimeRecord * (0.95 + (0.3 * random.NextDouble()))));
            await Task.Delay(pace.Race(random), stop);
            times.Add(time);
            ledger.ChallengeStage();
            await Post("challengestageclear", ("owner", owner), ("track", challenge.Id), ("stage", times.Count),
                ("timerecord", time));
            if (random.NextDouble() < pace.Continues / 4 && ContinueType(continues) is { } type)
            {
                var granted = ledger.Continue(type);
                continues += granted ? 1 : 0;
                var reply = await Post("challenge_continue", ("owner", owner), ("track", challenge.Id),
                    ("type", type));
                ExpectResult("challenge_continue", "continueresult", granted, reply);
                ExpectGold("challenge_continue", reply);
            }
        }

        ledger.ChallengeRun(challenge.Id, times.Sum());
        var run = await Post("update_challengerecord", ("track", CourseTables.TrackToServer(challenge.Id)),
            ("stage1", times[0]), ("stage2", times[1]), ("stage3", times[2]), ("carid", CarFor(null)),
            ("owner", owner));
        if (run is not null && run.Ints("expectedrank") is not [> 0])
        {
            Differences.Add($"update_challengerecord brought no rank: {run.Text}");
        }

        await Think(stop);
        await Ranking(challenge.Id, stop);
    }

    private async Task Ranking(int challenge, CancellationToken stop)
    {
        var page = await Post("enum_challengeranking", ("track", CourseTables.TrackToServer(challenge)),
            ("offset", 0), ("length", 20), ("owner", owner));
        if (page?.FirstOf("mychallengeranking") is { } mine)
        {
            Expect("time in the ranking", ledger.Challenges[challenge].Time, mine.GetProperty("timerecord").GetInt32());
        }
        else if (page is not null)
        {
            Differences.Add($"the ranking of {challenge} does not hold the player: {page.Text}");
        }

        if (random.NextDouble() < pace.RankingScroll)
        {
            await Think(stop);
            await Post("enum_challengeranking", ("track", CourseTables.TrackToServer(challenge)), ("offset", 20),
                ("length", 20), ("owner", 0));
        }
    }

    /// <summary>Claims the mission cars it has earned and buys the cheapest car its gold covers; now and then a
    /// purchase in the store, whose receipt no server can check.</summary>
    private async Task Shop(CancellationToken stop)
    {
        var cars = book.Tables.Cars.Where(car => !ledger.Cars.Contains(car.Id) && car.Group != 99).ToList();
        foreach (var car in cars.Where(car => car.Unlock != "gold" && ledger.MeetsMission(car)))
        {
            await Buy("buymissioncar", car, mission: true, stop);
        }

        if (cars.Where(car => car.Unlock == "gold" && car.UnlockParam <= ledger.Gold).MinBy(car => car.UnlockParam)
            is { } bought)
        {
            await Buy("buycarrequest", bought, mission: false, stop);
        }

        if (random.NextDouble() < pace.StorePurchase)
        {
            await Think(stop);
            var reply = await Post("purchasecomplete", ("owner", owner), ("receipt", FakeReceipt));
            ExpectResult("purchasecomplete", "purchaseresult", false, reply);
        }
    }

    private async Task Buy(string request, CarRow car, bool mission, CancellationToken stop)
    {
        await Think(stop);
        var granted = ledger.Buy(car, mission);
        var reply = await Post(request, ("owner", owner), ("carid", car.Id));
        ExpectResult(request, "buyresult", granted, reply);
        if (granted)
        {
            ExpectGold(request, reply);
        }
    }

    /// <summary>
    /// How the player pays for a continue after <paramref name="used"/> in this run, as the game asks: 0 for an
    /// advertisement while the day has one left, or the number of the gold continue when the gold covers its price;
    /// none when neither.
    /// </summary>
    private int? ContinueType(int used)
    {
        var prices = book.Tables.ChallengeContinueGold;
        var gold = prices.Count > 0 && ledger.Gold >= prices[Math.Min(used, prices.Count - 1)]
            ? Math.Min(used + 1, prices.Count) : (int?)null;
        return ledger.AdLeft && (gold is null || random.Next(2) == 0) ? 0 : gold;
    }

    /// <summary>The player's fastest owned car that the course allows; the free car when it has none.</summary>
    private int CarFor(CourseRow? course)
    {
        var free = book.Tables.Cars.First(car => car.Unlock == "free").Id;
        return ledger.Cars.Where(car => course is null || course.Car.Contains(car)).DefaultIfEmpty(free).Max();
    }
}
