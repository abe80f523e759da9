using System.Net;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Core;

/// <summary>The network clock: the reply's "=" and ten digits become the server time in the host's zone; a failure leaves it unset.</summary>
/// <remarks>The server time and address are static, so each case runs in fresh statics, on a host eight hours east of UTC.</remarks>
public sealed class TimeLimitedTests
{
    private const string Address = "http://time.test/cgi-bin/gts/time5a.pr?a=2";
    private const long Unset = -62135596800;

    // (reply status, reply text, Unix seconds expected afterwards, whether an error is logged)
    public static TheoryData<int, string, long, bool> Replies => new()
    {
        { 200, "nowtime=1767607200123;", 1767607200, false },
        { 200, "a=1700000000=1800000000", 1700000000, false },
        { 200, "1767607200", Unset, true },
        { 200, "t=12345", Unset, true },
        { 200, "t=abcdefghij", Unset, true },
        { 500, "t=1767607200", Unset, false },
        { 0, "", Unset, false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void AReplySetsTheServerTimeOrLeavesItUnset(int status, string reply, long seconds, bool error) =>
        FreshStatics.Run(typeof(TimeLimitedTests), nameof(Fetch), status, reply, seconds, error);

    [Fact]
    public void ALaterFailureKeepsTheTimeOfAnEarlierSuccess() => FreshStatics.Run(typeof(TimeLimitedTests), nameof(FailureAfterSuccess));

    [Fact]
    public void TheSettingsAddressIsTheOneAsked() => FreshStatics.Run(typeof(TimeLimitedTests), nameof(SettingsAddress));

    [Fact]
    public void WeekDaysAndStampsReadTheHostsClockAndZone() => FreshStatics.Run(typeof(TimeLimitedTests), nameof(Calendar));

    internal static void Fetch(int status, string reply, long seconds, bool error)
    {
        using var german = new GermanCulture();
        using var run = new ClockRun();
        run.Handler.Reply(status, reply);
        run.Start();
        Assert.Equal([Address], run.Handler.Asked);
        Assert.Equal(seconds, TimeLimited.DateTimeToUnixTimestamp());
        Assert.Equal(error, run.Errors.Count > 0);
        if (seconds == 1767607200)
        {
            // 10:00 UTC is 18:00 on the host's clock.
            Assert.Equal(new DateTime(2026, 1, 5, 18, 0, 0), TimeLimited.serverTime);
            Assert.Equal(DateTimeKind.Local, TimeLimited.serverTime.Kind);
            Assert.Contains(run.Infos, i => i == "登录时间：01/05/2026 18:00:00");
        }
        if (seconds == Unset)
            Assert.Equal(DateTime.MinValue, TimeLimited.serverTime);
    }

    internal static void FailureAfterSuccess()
    {
        using var run = new ClockRun();
        run.Handler.Reply(200, "t=1767607200");
        run.Start();
        run.Handler.Reply(0, "");
        run.Fetch();
        run.Handler.Reply(200, "t=");
        run.Fetch();
        Assert.Equal(3, run.Handler.Asked.Count);
        Assert.Equal(1767607200, TimeLimited.DateTimeToUnixTimestamp());
    }

    internal static void SettingsAddress()
    {
        new GameSettings().Apply();
        Assert.Equal(TimeLimited.DefaultWebUrl, TimeLimited.webUrl);
        using var run = new ClockRun();
        new GameSettings { TimeUrl = "http://127.0.0.1:4711/cgi-bin/gts/time5a.pr?a=2" }.Apply();
        run.Handler.Reply(200, "t=1767607200");
        run.Start();
        Assert.Equal(["http://127.0.0.1:4711/cgi-bin/gts/time5a.pr?a=2"], run.Handler.Asked);
    }

    internal static void Calendar()
    {
        using var run = new ClockRun();
        // Before any fetch: the minimum date, a Monday, read as UTC.
        Assert.Equal(0, TimeLimited.DayOfWeek());
        Assert.Equal(Unset, TimeLimited.DateTimeToUnixTimestamp());
        Assert.Equal(-1, TimeLimited.GetWeek(""));
        Assert.Equal(-1, TimeLimited.GetWeek(null));
        // The epoch is Thursday 08:00 on the host's clock.
        Assert.Equal(3, TimeLimited.GetWeek("0"));
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), TimeLimited.GetTime("0"));
        Assert.Throws<FormatException>(() => TimeLimited.GetTime("soon"));
        // The host starts on Monday 5 January 2026, 09:00 UTC.
        Assert.Equal(1767603600, TimeUtils.Timestamp());
        Assert.Equal(1, TimeLimited.localDay());
        run.Host.Advance(1.5);
        Assert.Equal("1767603602", TimeLimited.GetTimeStamp());
        Assert.Equal(1767603601, TimeUtils.Timestamp());

        var wednesday = new DateTime(2026, 1, 7, 10, 0, 0);
        Assert.False(TimeLimited.IsInSameWeek(wednesday, new DateTime(2026, 1, 13, 9, 0, 0)));
        Assert.True(TimeLimited.IsInSameWeek(new DateTime(2026, 1, 5, 8, 0, 0), new DateTime(2026, 1, 11, 20, 0, 0)));
        Assert.False(TimeLimited.IsInSameWeek(wednesday, wednesday.AddDays(7)));

        Assert.Equal(-1f, TimeCompute.GetInstance().DateDiff(wednesday, wednesday.AddSeconds(1)));
        Assert.Equal(3725f, TimeCompute.GetInstance().DateDiff(wednesday.AddDays(2).AddSeconds(3725), wednesday));
    }

    /// <summary>A runtime on a stepped host eight hours east of UTC, whose web requests a <see cref="FakeTimeService"/> answers.</summary>
    private sealed class ClockRun : IDisposable
    {
        public readonly ZonedHost Host;
        public readonly Runtime Runtime;
        public readonly List<string> Errors = new();
        public readonly List<string> Infos = new();
        private readonly Action<LogKind, string, string> onLog;
        private TimeLimited? clock;

        public ClockRun()
        {
            Host = new ZonedHost(Handler);
            Runtime = new Runtime(Host);
            TimeLimited.webUrl = Address;
            onLog = (kind, text, _) => (kind is LogKind.Error or LogKind.Exception ? Errors : Infos).Add(text);
            Log.Logged += onLog;
        }

        public FakeTimeService Handler { get; } = new();

        /// <summary>Adds the clock component, which fetches once when it starts.</summary>
        public void Start()
        {
            clock = new SceneObject("Main").AddComponent<TimeLimited>();
            Step(until: () => Handler.Asked.Count == 1);
            Settle();
        }

        /// <summary>One more fetch, as the sign-in view starts it.</summary>
        public void Fetch()
        {
            int before = Handler.Asked.Count;
            clock!.StartRoutine(TimeLimited.OnServerTimeComplete());
            Step(until: () => Handler.Asked.Count > before);
            Settle();
        }

        public void Dispose() => Log.Logged -= onLog;

        private void Settle()
        {
            // The reply is read a frame or two after the transfer ends; then the fetch's routine is over.
            Step(until: () => Runtime.Routines.Count == 0);
        }

        private void Step(Func<bool> until)
        {
            for (int i = 0; i < 400 && !until(); i++)
            {
                Frame();
                Thread.Sleep(5);
            }
            Assert.True(until(), "the fetch did not get on");
        }

        private void Frame()
        {
            Host.Advance(1.0 / 30);
            Runtime.Step();
        }
    }

    private sealed class ZonedHost(HttpMessageHandler handler)
        : SteppedHost(Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N")))
    {
        private readonly ZonedClock clock = new();

        public override TimeProvider Clock => clock.With(Calendar);

        public override HttpMessageHandler CreateHttpHandler() => new Unowned(handler);
    }

    private sealed class ZonedClock : TimeProvider
    {
        private static readonly TimeZoneInfo East8 = TimeZoneInfo.CreateCustomTimeZone("East8", TimeSpan.FromHours(8), "East8", "East8");
        private TimeProvider inner = System;

        public ZonedClock With(TimeProvider calendar)
        {
            inner = calendar;
            return this;
        }

        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow();

        public override TimeZoneInfo LocalTimeZone => East8;
    }

    /// <summary>Keeps the shared fake alive when the client that wraps it is disposed.</summary>
    private sealed class Unowned(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override void Dispose(bool disposing)
        {
        }
    }

    /// <summary>Answers every request with the set status and text; status 0 is a transport failure.</summary>
    private sealed class FakeTimeService : HttpMessageHandler
    {
        private int status;
        private string text = "";

        public List<string> Asked { get; } = new();

        public void Reply(int status, string text)
        {
            this.status = status;
            this.text = text;
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            lock (Asked)
                Asked.Add(request.RequestUri!.ToString());
            if (status == 0)
                throw new HttpRequestException("connection refused");
            return Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(text) });
        }
    }
}
