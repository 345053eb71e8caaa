/*
 * Builds the cleared, timed-out and game-over contents, which Build asks for in that order. Each
 * method makes its widgets, adds its stage label to the shared stages list and passes out a record
 * of the parts the popup needs. TimedOut and GameOver take their retry and leave buttons from
 * Fail, which GameOver calls twice, for a plain race and for a challenge stage. The buttons do
 * nothing until Bind joins them to the popup, which is created after all three contents.
 * ShownInChallenge keeps the challenge-only parts in step with the running game.
 */
using Tallowspire.CourseRace.Screens;
using Tallowspire.CourseRace.Sim;

namespace Tallowspire.Content.Course.Panels;

/// <summary>The three contents of the result, each with the buttons that lead on from it.</summary>
public static partial class ResultPanel
{
    /// <summary>
    /// Makes two alternative columns, one for a plain race and one for a challenge, inside one
    /// content that starts inactive.
    /// </summary>
    private static Widget Cleared(List<Label> stages, out ClearedParts parts)
    {
        var stars = new List<SceneObject>();
        var starRow = Kit.Row().Spaced(6);
        for (var i = 0; i < Stars; i++)
        {
            // Star i pops in with 0.25 + 0.2 * i, so 0.25, 0.45 and 0.65 for the three stars,
            // which staggers them.
            var star = Kit.Icon(Icons.Star, 96).PoppingIn(0.25f + 0.2f * i);
            stars.Add(star);
            // The lit star lies over a StarOff icon in the same box, and only the lit one is in
            // the list. Deactivating it leaves StarOff showing, and the row keeps its width.
            starRow.With(Kit.Box(Kit.Icon(Icons.StarOff, 96).Stretched(), star.Stretched()).Sized(96));
        }

        // One line for each challenge stage, in stage order, kept apart from the column so that
        // the popup can write the times by index.
        var finals = new List<Label>();
        var finalColumn = Kit.Column().Spaced(4);
        for (var i = 0; i < ChallengeStages; i++)
        {
            finalColumn.With(Kit.Label(out var line, TextStyle.Body).AtMost(420));
            finals.Add(line);
        }

        // The plain column starts active and the challenge one inactive. The NEW! sticker, the
        // top-percent line and the alarm on the car button also start hidden.
        var normal = Kit.Column(
                Kit.Label(out var stage, TextStyle.Heading).AtMost(480),
                Kit.Box(
                        Kit.Label(out var time, TextStyle.Huge.At(76)).Sized(420, 90),
                        Kit.Sticker("NEW!", Tone.Alert).At(Alignment.TopRight, -10, -6).Wiggling().Inactive()
                            .As(out var best))
                    .Sized(520, 96),
                Kit.Label(out var top, TextStyle.Note.At(26)).AtMost(480).Inactive(),
                starRow,
                Kit.Line(Kit.Icon(Icons.Coin, 48), Kit.Label(out var reward, TextStyle.Title.In(Palette.Gold)))
                    .On(Skins.Inset).Padded(24, 8),
                Kit.Row(
                    Kit.Button(Tone.Info, out var retry, Kit.Icon(Icons.Retry), CourseKit.Text("label_retry"))
                        .Wide(180).Named("Retry"),
                    Kit.Button(Tone.Go, out var next, CourseKit.Text("label_next"), Kit.Icon(Icons.ArrowRight))
                        .Wide(200).Named("Next"),
                    LobbyPanel.Way("SceneCar", Kit.IconButton(Icons.Car, Tone.Slate, out var car)
                        .With(Kit.Alarm().Inactive().As(out var newCar)).Named("Garage"))).Spaced(12),
                Kit.Button(Tone.Slate, out var leave, Kit.Icon(Icons.Flag), CourseKit.Text("label_lobby"))
                    .Wide(300).Named("Leave"))
            .Spaced(14);
        // Holds two views that both start inactive: each, the time label of a single stage, and
        // final, the column of all stage times with their total and the expected rank. The
        // next-stage button follows each, so showing final alone leaves just the list button.
        var challenge = Kit.Column(
                Kit.Label(out var challengeName, TextStyle.Heading).AtMost(480),
                Kit.Label(out var challengeNumber, TextStyle.Body).AtMost(480),
                Kit.Label(out var challengeTime, TextStyle.Huge.At(70)).Sized(420, 84).Inactive().As(out var each),
                Kit.Column(
                        finalColumn,
                        Kit.Label(out var total, TextStyle.Title.In(Palette.Gold)).AtMost(420),
                        Kit.Label(out var expected, TextStyle.Note.At(26)).AtMost(480))
                    .Spaced(8).Inactive().As(out var final),
                Kit.Row(
                    Kit.Button(Tone.Go, out var nextStage, CourseKit.Text("label_next"), Kit.Icon(Icons.ArrowRight))
                        .Wide(220).Named("NextStage").As(out var nextWay),
                    Kit.Button(Tone.Slate, out var list, CourseKit.Text("label_challengelist")).Wide(220)
                        .Named("ChallengeList"))
                    .Spaced(12).As(out var ways))
            .Spaced(12).Inactive();
        // After the last stage there is no stage to go on to: only the way back to the list stays.
        ways.Add(new ShownAlong { Shown = nextWay, Leader = each });
        // The stage label's index in this list comes from the order in which the three content
        // methods are called. Cleared runs first, so this one is index 0, matching the first title
        // and the first content.
        stages.Add(stage);
        // Many of these arguments share a type, so two swapped ones would still compile and put
        // text or visibility on the wrong widget. Keep the order of the record's parameters; each
        // and final land in ChallengeNormal and ChallengeFinal.
        parts = new ClearedParts(stars, stage, time, best, top, reward, normal, challenge, each, final,
            challengeName, challengeNumber, challengeTime, finals, total, newCar)
        {
            Retry = retry,
            Next = next,
            NextStage = nextStage,
            Car = car,
            Leave = leave,
            List = list,
            ExpectedRank = expected,
        };
        return Kit.Column(normal, challenge).Inactive().Named("ContentClear");
    }

    /// <summary>
    /// Gets its ways on from a single Fail column that stays active, for plain races and challenges
    /// alike; only the heading inside it depends on the mode.
    /// </summary>
    private static Widget TimedOut(List<Label> stages, out FailParts parts)
    {
        var content = Kit.Column(
                Kit.Icon(Icons.Clock, 130).Wiggling(),
                CourseKit.Text("TIMEOUT", TextStyle.Huge.In(Palette.Alert)).AtMost(500),
                Kit.Label(out var stage, TextStyle.Heading).AtMost(480),
                Fail(out parts))
            .Spaced(14).Inactive().Named("ContentTimeout");
        // Second call, so index 1 of the list.
        stages.Add(stage);
        return content;
    }

    /// <summary>
    /// Stacks the offer to continue, the plain ways on and the challenge ways on in one column, all
    /// three inactive at first. Parts describes the plain ways together with the offer,
    /// challengeParts the challenge ways, and outOfControl is the line of text about losing
    /// control, for the caller to show.
    /// </summary>
    private static Widget GameOver(
        List<Label> stages, out FailParts parts, out FailParts challengeParts, out SceneObject outOfControl)
    {
        // The offer to continue has a way by ad, a way by gold and a refusal. The tip and the gold
        // price have no text yet.
        var wait = Kit.Column(
                Kit.Paragraph(out var tip, TextStyle.Note).AtMost(500),
                Kit.Row(
                    Kit.AdButton(out var byAd, out _, out _, CourseKit.Text("label_continue")).Wide(250),
                    Kit.Button(Tone.Gold, out var byGold, Kit.Icon(Icons.Coin, 44), Kit.Label(out var goldPrice))
                        .Wide(250).Named("ByGold")).Spaced(12),
                CourseKit.Button("label_nothanks", Tone.Slate, out var cancel).Wide(260).Named("NoThanks"))
            .Spaced(12).Inactive();
        var content = Kit.Column(
                Kit.Icon(Icons.Alert, 120).Wiggling(),
                Kit.Label(out var stage, TextStyle.Heading).AtMost(480),
                CourseKit.Text("result_desc_outofcontrol", TextStyle.Body).AtMost(500).Inactive().As(out var desc),
                wait,
                Fail(out parts).Inactive().As(out var idle),
                Fail(out challengeParts).Inactive().As(out var challengeFail))
            .Spaced(14).Inactive().Named("ContentGameOver");
        // The idle ways on belong to a race outside a challenge, and stay hidden in one: a challenge stage that
        // flew off shows its own.
        content.Add(new ShownInChallenge { Way = challengeFail });
        // Third call, so index 2 of the list.
        stages.Add(stage);
        outOfControl = desc;
        // Fail has already filled the record while the content was built; this copies it and adds
        // the offer's parts. The records of the timed-out content and of challengeParts never get
        // them, so theirs stay null.
        parts = parts with
        {
            Wait = wait,
            Idle = idle,
            Tip = tip,
            ByAd = byAd,
            ByGold = byGold,
            GoldPrice = goldPrice,
            Cancel = cancel,
        };
        return content;
    }

    /// <summary>The ways on from a failed race, and a failed challenge stage's own.</summary>
    private static Widget Fail(out FailParts parts)
    {
        // The two fail messages and the paid continue start hidden, for the popup to choose from.
        // Retry and Leave are there whatever it chooses.
        var first = CourseKit.Text("challenge_fail_first", TextStyle.Body).AtMost(480).Inactive();
        var later = CourseKit.Text("challenge_fail_later", TextStyle.Body).AtMost(480).Inactive();
        var resume = Kit.Button(Tone.Gold, out var challengeContinue, Kit.Icon(Icons.Coin, 44),
            Kit.Label(out var price)).Wide(260).Inactive();
        // Name and number share one column so that a single ShownInChallenge can hide both. The
        // component sits on the outer column, which stays able to update while the heading is
        // hidden.
        var heading = Kit.Column(
                Kit.Label(out var name, TextStyle.Heading).AtMost(480),
                Kit.Label(out var number, TextStyle.Body).AtMost(480))
            .Spaced(12);
        var column = Kit.Column(
                heading,
                first,
                later,
                resume,
                Kit.Row(
                    Kit.Button(Tone.Info, out var retry, Kit.Icon(Icons.Retry), CourseKit.Text("label_retry"))
                        .Wide(250).Named("Retry"),
                    Kit.Button(Tone.Slate, out var leave, Kit.Icon(Icons.Flag), CourseKit.Text("label_lobby"))
                        .Wide(250).Named("Leave")).Spaced(12))
            .Spaced(12);
        // The challenge's name and stage would stand empty above a plain race's ways on.
        column.Add(new ShownInChallenge { Way = heading });
        // The price label is the text inside the continue button, so it shows and hides with it.
        parts = new FailParts(first, later, resume, name, number, price)
        {
            Retry = retry,
            Leave = leave,
            ChallengeContinue = challengeContinue,
        };
        return column;
    }

    /// <summary>Shows a part only while a challenge runs, from the first frame its screen shows on.</summary>
    private sealed class ShownInChallenge : Component
    {
        /// <summary>
        /// Must not be the object that carries this component, nor a parent of it: hiding it would
        /// then stop the updates that bring it back. In both uses it is a child of the carrier.
        /// </summary>
        public required SceneObject Way { get; init; }

        protected override void OnEnable() => Update();

        /// <summary>
        /// Written on every update, so a value set elsewhere lasts only until the next one. With no
        /// GameMain the part counts as outside a challenge and is hidden.
        /// </summary>
        protected override void Update() => Way.SetActive(GameMain.s_GameMain?.IsChallengeMode() ?? false);
    }

    /// <summary>
    /// Carries what Cleared made to Build, which copies the widgets into the popup's fields; the
    /// buttons stay here for Bind.
    /// </summary>
    private sealed record ClearedParts(
        List<SceneObject> Stars,
        Label Stage,
        Label Time,
        SceneObject Best,
        Label TopPercent,
        Label Reward,
        SceneObject Normal,
        SceneObject Challenge,
        SceneObject ChallengeNormal,
        SceneObject ChallengeFinal,
        Label ChallengeName,
        Label ChallengeNumber,
        Label ChallengeTime,
        List<Label> FinalTimes,
        Label FinalTotal,
        SceneObject NewCar)
    {
        public required Button Retry { get; init; }

        public required Button Next { get; init; }

        public required Button NextStage { get; init; }

        public required Button Car { get; init; }

        public required Button Leave { get; init; }

        public required Button List { get; init; }

        /// <summary>Where the server's guess of a finished run's rank is written once it answers.</summary>
        public required Label ExpectedRank { get; init; }

        /// <summary>
        /// Call once for each popup, since a second call would add the handlers again and run each
        /// click twice. Next and NextStage both lead to ClickNext, so the popup itself has to tell
        /// a plain race from a challenge.
        /// </summary>
        public void Bind(PopupResult popup)
        {
            Retry.Clicked += popup.ClickRetry;
            Next.Clicked += popup.ClickNext;
            NextStage.Clicked += popup.ClickNext;
            Car.Clicked += popup.ClickCar;
            Leave.Clicked += popup.ClickLeave;
            List.Clicked += popup.ClickChallengeList;
        }
    }

    /// <summary>
    /// One record serves all three Fail columns. The positional and required members come from Fail
    /// itself; the nullable ones are set only for the plain game-over column.
    /// </summary>
    private sealed record FailParts(
        SceneObject FirstStage,
        SceneObject LaterStage,
        SceneObject Continue,
        Label Name,
        Label Number,
        Label Price)
    {
        public required Button Retry { get; init; }

        public required Button Leave { get; init; }

        public required Button ChallengeContinue { get; init; }

        public SceneObject? Wait { get; init; }

        public SceneObject? Idle { get; init; }

        public Label? Tip { get; init; }

        public Button? ByAd { get; init; }

        public Button? ByGold { get; init; }

        public Label? GoldPrice { get; init; }

        public Button? Cancel { get; init; }

        /// <summary>
        /// Works for all three records, because the handlers of a missing offer are skipped. Like
        /// the cleared record's Bind, it must run once.
        /// </summary>
        public void Bind(PopupResult popup)
        {
            Retry.Clicked += popup.ClickRetry;
            Leave.Clicked += popup.ClickLeave;
            ChallengeContinue.Clicked += () => popup.ClickChallengeContinue(1);
            // The argument tells the popup how the player continues: 0 by ad, 1 by gold. The
            // challenge continue above also passes 1, and its button shows a coin. Where the
            // button is null, the whole subscription is skipped.
            ByAd?.Clicked += () => popup.ClickContinue(0);
            ByGold?.Clicked += () => popup.ClickContinue(1);
            Cancel?.Clicked += popup.CancelContinue;
        }
    }
}
