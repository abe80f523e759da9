/*
 * Checks how three message buses behave when listeners are added or removed mid-dispatch, fail, or
 * get arguments they do not take. EventManager and MessageCenter hold static state, so their facts
 * pass a scenario's name through Fresh to FreshStatics.Run, and the scenario method holds the
 * assertions. The EventDispatcher and MessageData facts build their own instances and run
 * directly. The buses differ on purpose in these checks: a failure leaves EventManager's dispatch
 * as an exception, while EventDispatcher logs it and goes on to the next listener.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Core;

/// <summary>The three buses beside the facade: listener lists that a dispatch under way does not see change.</summary>
public sealed class EventBusTests
{
    [Fact]
    public void EventManagerListsAreFixedForADispatchUnderWay() => Fresh(nameof(ManagerChangesDuringDispatch));

    [Fact]
    public void EventManagerRefusesAMismatchedArgumentAndStopsAtAFailure() => Fresh(nameof(ManagerFaults));

    [Fact]
    public void MessageCenterKeepsAnEmptiedKeyAndAcceptsNoData() => Fresh(nameof(CenterKeys));

    [Fact]
    public void MessageCenterTakesSendsFromAnotherThreadWhileListenersChange() => Fresh(nameof(CenterAcrossThreads));

    [Fact]
    public void ADispatcherLogsAFailingOrMismatchedListenerAndGoesOn()
    {
        var logged = new List<string>();
        void OnLog(LogKind kind, string text, string _)
        {
            if (kind == LogKind.Error)
                logged.Add(text);
        }
        // Log.Logged is a static event, so the handler has to come off in the finally block even
        // when an assertion fails; otherwise it would go on collecting errors from other tests.
        Log.Logged += OnLog;
        try
        {
            var bus = new EventDispatcher();
            var heard = new List<string>();
            // The failing listener is registered first, so hearing the second one proves that the
            // dispatch went on past the failure.
            bus.AddListener<string>(0, _ => throw new InvalidOperationException("broken cell"));
            bus.AddListener<string>(0, s => heard.Add($"text {s}"));
            bus.Dispatch(0, "cell");
            // A key without listeners is neither heard nor logged; the counts below would show it.
            bus.Dispatch(7u, "nobody");
            Assert.Equal(["text cell"], heard);
            Assert.Single(logged);
            Assert.Contains("broken cell", logged[0]);
            // A dispatch whose arguments the listeners do not take fails each of them, quietly for the caller.
            bus.Dispatch(0, 5);
            // One error from the first dispatch plus one for each of the two listeners that cannot
            // take the int 5 makes three. The cast fails before a listener's body runs, so the
            // first listener now reports InvalidCastException too, not "broken cell".
            Assert.Equal(3, logged.Count);
            Assert.All(logged.Skip(1), l => Assert.Contains("InvalidCastException", l));

            Action<string> listener = s => heard.Add("again " + s);
            bus.AddListener(1, listener);
            bus.RemoveListener(1, listener);
            // Once its last listener is gone a key gives null, not an empty list, so callers of
            // GetMethods must allow for null.
            Assert.Null(bus.GetMethods(1));
        }
        finally
        {
            Log.Logged -= OnLog;
        }
    }

    [Fact]
    public void MessageDataSetsOnlyItsOwnField()
    {
        var text = new MessageData("UpdateOver");
        Assert.Equal(("UpdateOver", 0, 0f, false, (object?)null), (text.valueString, text.valueInt, text.valueFloat, text.valueBool, text.valueObj));
        var share = new MessageData(0.5f);
        Assert.Equal((0.5f, 0, (string?)null), (share.valueFloat, share.valueInt, share.valueString));
        var report = new MessageData((object)new[] { 1 });
        Assert.Null(report.valueString);
        Assert.NotNull(report.valueObj);
    }

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(EventBusTests), scenario);

    internal static void ManagerChangesDuringDispatch()
    {
        var heard = new List<string>();
        Action twice = () => heard.Add("twice");
        Action late = () => heard.Add("late");
        Action removed = () => heard.Add("removed");
        // This listener runs first and changes the list while three others are still due. In that
        // same dispatch "late" must stay silent and "removed" must still be heard.
        Action adder = () =>
        {
            heard.Add("adder");
            EventManager.Add(Events.UPGRADE_SKILLRED, late);
            EventManager.Remove(Events.UPGRADE_SKILLRED, removed);
        };
        EventManager.Add(Events.UPGRADE_SKILLRED, adder);
        EventManager.Add(Events.UPGRADE_SKILLRED, twice);
        // The same delegate is added twice on purpose: the bus keeps both entries and calls it
        // twice.
        EventManager.Add(Events.UPGRADE_SKILLRED, twice);
        EventManager.Add(Events.UPGRADE_SKILLRED, removed);
        EventManager.Dispatch(Events.UPGRADE_SKILLRED);
        Assert.Equal(["adder", "twice", "twice", "removed"], heard);

        heard.Clear();
        EventManager.Remove(Events.UPGRADE_SKILLRED, adder);
        // A new callable for the same method removes it too; one removal leaves one of the pair.
        EventManager.Remove(Events.UPGRADE_SKILLRED, new Action(twice.Invoke));
        EventManager.Remove(Events.UPGRADE_SKILLRED, twice);
        EventManager.Dispatch(Events.UPGRADE_SKILLRED);
        // The changes made inside the first dispatch show here: "late" is now called and "removed"
        // is not.
        Assert.Equal(["twice", "late"], heard);

        EventManager.Remove(Events.UPGRADE_SKILLRED, twice);
        EventManager.Remove(Events.UPGRADE_SKILLRED, late);
        // Removing the last listener drops the key itself. The two dispatches after it, one to the
        // dropped key and one to a key never added, must pass without an exception.
        Assert.False(EventManager.listeners.ContainsKey(Events.UPGRADE_SKILLRED));
        EventManager.Dispatch(Events.UPGRADE_SKILLRED);
        EventManager.Dispatch(Events.PASS_LEVEL, 3);
        Assert.Throws<ArgumentException>(() => EventManager.GetListener(""));
    }

    internal static void ManagerFaults()
    {
        var heard = new List<string>();
        EventManager.Add<string>(Events.UPGRADE_EQUIPMENT, s => heard.Add("first " + s));
        EventManager.Add<string>(Events.UPGRADE_EQUIPMENT, _ => throw new InvalidDataException("no such piece"));
        EventManager.Add<string>(Events.UPGRADE_EQUIPMENT, s => heard.Add("third " + s));
        Assert.Throws<InvalidOperationException>(() => EventManager.Dispatch(Events.UPGRADE_EQUIPMENT));
        Assert.Throws<InvalidOperationException>(() => EventManager.Dispatch(Events.UPGRADE_EQUIPMENT, 5));
        // Nothing was heard after a missing argument and after an int in place of a string, so the
        // mismatch is found before the first listener runs.
        Assert.Empty(heard);
        // Assert.Throws wants the exact type, so the listener's own exception must come out
        // unwrapped. The first listener has run by then, and the third is never reached.
        Assert.Throws<InvalidDataException>(() => EventManager.Dispatch(Events.UPGRADE_EQUIPMENT, "sword"));
        Assert.Equal(["first sword"], heard);
    }

    internal static void CenterKeys()
    {
        var center = MessageCenter.Instance;
        Assert.Same(center, MessageCenter.Instance);
        var got = new List<MessageData?>();
        Action<MessageData?> listener = got.Add;
        center.Register("UpdateOver", listener);
        center.Send("UpdateOver", null);
        Assert.Equal([null], got);
        center.Remove("UpdateOver", listener);
        // Unlike EventManager, the center keeps a key whose listeners are gone. Sending to that
        // empty key, or to one never registered, does nothing, so the count stays at one.
        Assert.True(center.HasKey("UpdateOver"));
        center.Send("UpdateOver", new MessageData(true));
        center.Send("NeverRegistered", new MessageData(1));
        Assert.Single(got);
    }

    internal static void CenterAcrossThreads()
    {
        var center = MessageCenter.Instance;
        object? last = null;
        // The main thread reads this value while a worker task does the sending, hence the
        // volatile write here and the volatile read at the end.
        center.Register("UpdateProgress", d => Volatile.Write(ref last, d?.valueObj));
        using var stop = new CancellationTokenSource();
        var sender = Task.Run(() =>
        {
            int n = 0;
            // The payload is cast to object to choose the constructor that fills valueObj; a plain
            // int would fill valueInt, leave valueObj null and fail the last assertion.
            while (!stop.IsCancellationRequested)
                center.Send("UpdateProgress", new MessageData((object)n++));
        });
        // The main thread keeps changing the lists while the worker sends.
        for (int i = 0; i < 20_000; i++)
        {
            Action<MessageData?> extra = _ => { };
            center.Register("UpdateProgress", extra);
            // This key gains a listener each round and loses none, so the center changes under a
            // second key as well as the one being sent.
            center.Register("UpdateDownload", extra);
            center.Remove("UpdateProgress", extra);
        }
        stop.Cancel();
        // The wait is bounded so that a deadlock fails the test instead of hanging it. If a send
        // threw, Wait rethrows that here; if time ran out, the next assertion fails.
        sender.Wait(TimeSpan.FromSeconds(10));
        Assert.True(sender.IsCompletedSuccessfully);
        Assert.NotNull(Volatile.Read(ref last));
    }
}
