/*
 * Tests scene changes, unloading of resources, the state machine of a scene, the dimming block and
 * the loading panel. The small classes at the end record what the framework calls on them in the
 * fixture's Notes, and AssertNoted compares that record with the expected order. Most checks are
 * therefore about sequence: what ends before what begins, and on which tick.
 */
using System.Runtime.CompilerServices;
using Zelv;
using Zelv.Loading;

namespace Tallowspire.Tests.Framework;

public sealed class SceneTests : FrameworkFixture
{
    [Fact]
    public void AChangeOfSceneDisposesTheOldOneAndReportsItsEndOnce()
    {
        var director = Director.instance;
        Scenes.Register("A", () => [new SceneObject().With(new Scene { m_ui = new Front() })]);
        Scenes.Register("B", () => []);
        director.loadScene("A");
        Host.Tick();
        // The test tells the director which scene is current, so that the next load has a scene
        // and a UI to dispose of.
        director.currentScene = Scenes.Find<Scene>();
        Assert.NotNull(director.getCurrentUI<Front>());

        director.asyncLoadScene("B", progress => Notes.Add($"{progress} in {Scenes.CurrentName}"));
        // The director's names change as soon as the load is asked for, before any tick and while
        // A is still the loaded scene.
        Assert.Equal(("A", true), (director.prevSceneName, director.isCurrentScene("B")));
        Host.Tick(10);
        // The old UI is disposed of before progress 0, which is still reported in A. Ten ticks
        // bring a single report of 1, by then in B.
        AssertNoted("initialize", "dispose", "0 in A", "1 in B");
        Assert.Null(director.getCurrentScene<Scene>());
    }

    [Fact]
    public void UnloadingFreesOnlyTheResourcesThatNothingHolds()
    {
        var made = 0;
        Assets.Add("held", () => new object());
        Assets.Add("loose", () => new int[++made]);
        var held = Assets.Load<object>("held");
        Touch("loose");

        Assets.UnloadUnused();
        Assert.Same(held, Assets.Load<object>("held"));
        // The array's length counts how often it was made: 1 in Touch, and 2 here because the
        // unheld one was dropped and made again.
        Assert.Equal(2, Assets.Load<int[]>("loose")!.Length);

        // Kept out of line so that no reference to the loaded array lingers in the test's own
        // stack frame, where it could count as held.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Touch(string path) => Assets.Load<object>(path);
    }

    [Fact]
    public void ASceneEndsEachCaseBeforeTheNextBegins()
    {
        var scene = Place(new Scene());
        // There is no state machine yet, so this call only yields the assertion complaint.
        scene.setStateMachineCase(1);
        scene.initStateMachine<Machine>(1);
        Host.Tick();
        scene.setStateMachineCase(1, "again");
        scene.setStateMachineCase(7);
        Host.Tick();

        // Setting case 1 again ends and restarts it. Case 7 is unknown: the running case still
        // ends, 7 is recorded as current, and the last tick updates nothing.
        AssertNoted("begin ", "update", "end", "begin again", "end");
        Assert.Equal((1, 7), (scene.getOldStateMachineCase(), scene.getCurStateMachineCase()));
        Assert.Equal(["Assertion failed: m_stateMachine is null", "Failed setCase(), 7 type is not found"], Complaints);
    }

    [Fact]
    public void TheBlockDimsASceneFromTheFront()
    {
        var block = new Image();
        var ui = Root.With(new Widget().With(block).Inactive(), new Widget()).Add(new UIScene { m_block = block });
        ui.setActiveBlock(true, 0.5f);
        Assert.Equal((true, new Color(0, 0, 0, 0.5f)), (block.IsRunning, block.Color));
        // The block began under the first child. Activating it moves its owner to the last place,
        // which is the front.
        Assert.Same(block.Owner, Root.Children[^1]);
    }

    [Fact]
    public void ALoadingRunsItsStepsInTurnAndThenGoes()
    {
        // The panel finds its parent by this tag and is then stretched to the screen size.
        Root.Tag = UILoading.LOADING_CANVAS_TAG;
        Action<float>? report = null;
        var panel = Scenes.Add(new Widget()).Add(new Bar());
        panel.start(new LoadingContainer
        {
            m_items = { new Step(done => done(1)), new Step(later => report = later), new Step(done => done(2)) },
        });
        Host.Tick();
        Assert.Equal((Root, Screen.Size), (panel.Owner.Parent, panel.Widget.Size));

        report!(0.5f);
        Host.Run(1);
        // A whole second at 0.5 starts no further step; the third runs only after the middle one
        // has reported 1.
        AssertNoted("1", "0.5");
        report(1);
        Host.Tick(2);
        AssertNoted("1", "2");
        Assert.False(panel.IsAlive);
    }

    private sealed class Director : SceneManager<Director>;

    private sealed class Front : UIScene
    {
        public override void initialize() => Notes.Add("initialize");

        protected override void Dispose(bool disposing) => Notes.Add("dispose");
    }

    private sealed class Machine : StateMachine
    {
        /// <summary>
        /// Only case 1 is registered, which makes 7 an unknown case.
        /// </summary>
        public Machine() => m_cases.Add(1, new Case());
    }

    private sealed class Case : StateMachineCase
    {
        public override void begin(params object?[] args) => Notes.Add($"begin {string.Concat(args)}");

        public override void update() => Notes.Add("update");

        public override void end() => Notes.Add("end");
    }

    private sealed class Bar : UILoading
    {
        protected override void setProgress(float progress) => Notes.Add($"{progress}");
    }

    private sealed class Step(Action<Action<float>> work) : LoadingItem
    {
        public override void run(Action<float> callback) => work(callback);
    }
}
