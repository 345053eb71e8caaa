/*
 * Checks things that move or change over time: value routines, fades, movers, marker loops,
 * shakes, morphs and an item shower. Tests run the host for set spans and compare positions, sizes
 * or alpha with worked values, or collect callbacks as notes. The nested CoinShower and Coin
 * replace pooled items, so that each arrival leaves a note.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class MotionTests : FrameworkFixture
{
    [Fact]
    public void APingPongIsDoneAtItsTopAndItsBottom()
    {
        var owner = Place(new Group());
        // The speed is scaled to 0.6 a tick. From 1 that gives 1.6, then 2.2 held at 2; the done
        // call comes separately, and the way down mirrors it before the end callback.
        owner.StartRoutine(RoutineHelper.coPingPongValue(
            owner, 1, 2, v: 0.6f * Time.TicksPerSecond, isLoop: false,
            (value, isDone) => Notes.Add($"{value:0.#}{(isDone ? "!" : "")}"), Noting("end")));
        Host.Tick(10);
        AssertNoted("1.6", "2", "2!", "1.4", "1", "1!", "end");
    }

    /// <summary>
    /// Alpha falls from 1 to 0 in one period and rises in the next, so 1.25 seconds give 0.25. A
    /// period of zero leaves the image opaque.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, 0.75f)]
    [InlineData(1, 1.25f, 0.25f)]
    [InlineData(0, 1, 1)]
    public void AGraphicFadesOutAndInAgain(float each, float seconds, float alpha)
    {
        var image = new Image();
        Show(0, 0, 10, 10, image, new UIPingPongAlpha { m_graphic = image, m_pingPongTime = each });
        Host.Run(seconds);
        Assert.Equal(alpha, image.Color.A, tolerance: 0.03f);
    }

    [Fact]
    public void AMoverFollowsItsCurveAndThenStaysAtItsEnd()
    {
        var mover = new Mover();
        mover.initialize(Vector3.Zero, new Vector3(8, 0, 0), moveTime: 2);
        var curve = new Curve((0, 0), (1, 1, Ease.InQuad));
        for (var i = 0; i < 4; i++)
        {
            mover.update(1, curve, null, (isEnd, position) => Notes.Add($"{position.X} {isEnd}"));
        }

        // Halfway in time InQuad gives 0.25, and 0.25 × 8 = 2. The end is reached on the second
        // update but reported from the third on, and later updates stay there.
        AssertNoted("2 False", "8 False", "8 True", "8 True");
    }

    [Fact]
    public void ATargetTogglesAndLoopsBetweenItsMarkers()
    {
        var move = Place(new UIMoveTransform
        {
            target = new SceneObject(),
            m_from = new SceneObject(),
            m_to = new SceneObject { Position = new Vector3(10, 0, 0) },
        });
        move.toggle(Noting("back"));
        Host.Run(0.2f);
        // 8 is a fifth of the way from 10 back to 0, in line with a one second run.
        Assert.Equal(8, move.target.Position.X, tolerance: 0.01f);
        Host.Run(1);
        Assert.True(move.isFromPosition());

        // Two laps end within 2.5 seconds. The second play replaces this loop, and its callback
        // stops it from within at the end of a lap, leaving the target on the to marker.
        move.play(isLoop: true, Noting("lap"));
        Host.Run(2.5f);
        move.play(isLoop: true, move.stop);
        Host.Run(1.5f);
        Assert.True(move.isToPosition());
        AssertNoted("back", "lap", "lap");
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(-1, true)]
    public void AShakeLeavesItsObjectAtRestWhetherItEndsOrIsStopped(int count, bool stops)
    {
        var owner = Place(new Group());
        var rest = owner.Owner.Position = new Vector3(5, 6, 7);
        var shaker = new ObjectShaker();
        shaker.run(new ObjectShaker.Data
        {
            owner = owner,
            shakeDir = Vector3.One,
            shakeIntensity = 1,
            shakeTime = 0.2f,
            countInterval = 0.1f,
            count = count,
        });
        // Shakes of 0.2 seconds with pauses of 0.1 put this moment inside the third one. A count
        // of 3 ends by itself soon after, while -1 goes on until stop; either way the rest
        // position must come back.
        Host.Run(0.7f);
        Assert.NotEqual(rest, owner.Owner.Position);
        if (stops)
        {
            shaker.stop();
        }

        Host.Run(0.3f);
        Assert.Equal(rest, owner.Owner.Position);
    }

    [Fact]
    public void AMorphTakesOverFromAnotherAndEndsAsItsDestination()
    {
        var (card, other, slot) = (Show(0, 0, 100, 100), Show(0, 0, 300, 300), Show(400, 400, 40, 60));
        var morph = UITransformObject.create(Root);
        morph.start(card, other, 1, isDoneDestroy: true, null);
        Host.Run(0.5f);
        AssertNear(new Vector2(200), card.Size);

        // Starting again midway drops the first morph along with its wish to destroy the object,
        // so the morph is still alive at the end.
        morph.start(card, slot, 0.2f, isDoneDestroy: false, isDone => Notes.Add($"{isDone}"));
        Host.Run(1);
        AssertNear(slot.Size, card.Size);
        AssertNear(slot.ScreenCenter(), card.ScreenCenter());
        // IndexOf finds the first "True", so its being the last note proves that completion is
        // reported once and at the very end.
        Assert.Equal((true, Notes.Count - 1), (morph.IsAlive, Notes.IndexOf("True")));
    }

    [Fact]
    public void GainedItemsAllArriveAndTheEffectRemovesItself()
    {
        var counter = Show(600, 1200, 40, 40);
        var data = new ItemGainEvent.Data(Show(0, 0, 80, 80), counter, moveSpeed: 20, eventCount: 2, isRotation: true);
        var effect = ItemGainEvent.create<CoinShower>(data, Noting("done"));
        var peak = 1f;
        // The counter swells only briefly and is back at scale one at the end, so the peak has to
        // be caught tick by tick.
        Host.Ticked += () => peak = MathF.Max(peak, counter.LocalScale.X);
        Host.RunUntil(() => !effect.IsAlive, limitSeconds: 2);

        var arrival = $"{counter.Position.X:0.00} {counter.Position.Y:0.00}";
        // Each of the two events brings a coin exactly to the counter and then calls back.
        AssertNoted(arrival, "done", arrival, "done");
        Assert.InRange(peak, 1.1f, 1.2f);
        Assert.Equal(Vector3.One, counter.LocalScale);
    }

    private sealed class CoinShower : ItemGainEvent
    {
        protected override BasePool createItemObject(int itemType, string poolName) => Place(new Coin());
    }

    private sealed class Coin : BasePool
    {
        /// <summary>
        /// The position is noted as the coin is handed back, which is how the test knows where it
        /// ended.
        /// </summary>
        public override void pushPool() => Notes.Add($"{Owner.Position.X:0.00} {Owner.Position.Y:0.00}");
    }
}
