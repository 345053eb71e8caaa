/*
 * Checks a message queue that is filled from another thread and worked off in the host's ticks, at
 * most two messages a tick. Jobs note when they run, which shows order, delay, failure and
 * disposal.
 */
using Zelv;

namespace Tallowspire.Tests.Framework;

public sealed class MessageTests : FrameworkFixture
{
    private readonly Inbox inbox;

    public MessageTests()
    {
        inbox = Inbox.instance;
        inbox.initialize(oneTimeProcessCount: 2);
    }

    [Fact]
    public void MessagesOfAnotherThreadRunInOrderWithinTheLimit()
    {
        var sender = new Thread(() =>
        {
            inbox.addMsg(null);
            inbox.addMsg(new Job(Noting("late")) { delay = 0.5f });
            inbox.addMsg(new Job(() => inbox.addMsg(new Job(Noting("added")))));
            inbox.addMsg(new Job(Noting("third")));
        });
        sender.Start();
        // Joining first makes sure that all messages are queued before the tick.
        sender.Join();

        Host.Tick();
        // The first tick uses its two places on the delayed job, which is set aside, and on the
        // job that queues "added" behind "third".
        AssertNoted();
        Host.Run(0.6f);
        AssertNoted("third", "added", "late");
        Assert.Equal(["Assertion failed:"], Complaints);
    }

    [Fact]
    public void AFailedMessageIsDroppedAndSoAreDelayedOnesAtDisposal()
    {
        inbox.addMsg(new Job(() => throw new InvalidOperationException()));
        inbox.addMsg(new Job(Noting("next")));
        inbox.addMsg(new Job(Noting("never")) { delay = 0.5f });
        // The failure ends this tick's work, so "next" has to wait, but the failed job is gone and
        // does not block the following tick.
        Assert.Throws<AggregateException>(() => Host.Tick());
        AssertNoted();

        Host.Tick();
        inbox.Dispose();
        Host.Run(1);
        AssertNoted("next");
    }

    private sealed class Inbox : EngineMsgManager<Inbox>;

    private sealed class Job(Action work) : Msg
    {
        public override void action() => work();
    }
}
