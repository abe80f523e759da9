/*
 * Checks weighted draws from RandomPool, picks by weight from RandomManager, the reuse of objects
 * in ListPool and ObjectPool, and the two kinds of single instance. Cases that depend on the
 * seeded generator, pool counts, the log or existing instances run as named scenarios through
 * FreshStatics. Most of the RandomPool cases start from OneTwoOne, whose weights 1, 2 and 1 are
 * built into the expected numbers.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.K;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Core;

/// <summary>Weighted choice, several picks by weight, reusable plain objects and single instances.</summary>
public sealed class RandomPoolTests
{
    [Fact]
    public void EntriesTileTheLineAndAPointPicksTheEntryThatHoldsIt()
    {
        var pool = OneTwoOne();
        Assert.Equal([(0f, 1f), (1f, 3f), (3f, 4f)], pool.items.Select(i => (i.A, i.B)));
        Assert.Equal(4f, pool.Length);
        // An entry holds its lower end but not its upper one: 1 already belongs to b and 3 to c,
        // while 2.99 is still b.
        Assert.Equal(["a", "b", "b", "c"], new[] { 0f, 1f, 2.99f, 3f }.Select(r => pool.Pick(0, r).Data));
        // The top end of the line, which rounding may reach, belongs to the last entry that can be drawn.
        pool.Add("never", 0f);
        Assert.Equal("c", pool.Pick(0, 4f).Data);
    }

    [Fact]
    public void RemovingAndReweighingKeepTheLineWithoutGaps()
    {
        var pool = OneTwoOne();
        // Taking out b moves c down from 3..4 to 1..2, so the entries behind a removed one change
        // their ends.
        pool.Remove(pool.items[1]);
        Assert.Equal([(0f, 1f), (1f, 2f)], pool.items.Select(i => (i.A, i.B)));
        Assert.Equal(2f, pool.Length);
        pool.ChangeWeight(pool.items[0], 3f);
        // The reweighed entry moves to the end of the line: c slides to the front and a takes
        // 1..4. An index kept from before the change may now point at another entry.
        Assert.Equal([("c", 0f, 1f), ("a", 1f, 4f)], pool.items.Select(i => (i.Data, i.A, i.B)));
        Assert.Equal(4f, pool.Length);
        // A newly built item is not found even though its data matches an entry of the pool.
        Assert.Equal(-1, pool.IndexOf(new RandomItem<string>("a", 3f, 1f)));
    }

    [Fact]
    public void DrawsFollowTheWeightsFromTheStartIndexOn() => FreshStatics.Run(typeof(RandomPoolTests), nameof(SeededDraws));

    [Fact]
    public void AStartIndexOutsideThePoolIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RandomPool<int>().RandomItem(0));
        // Three entries make 2 the last valid start index, so the count itself is refused, as
        // index 0 is for an empty pool.
        Assert.Throws<ArgumentOutOfRangeException>(() => OneTwoOne().Random(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => OneTwoOne().Random(-1));
        var weightless = new RandomPool<int>();
        weightless.Add(1, 0f);
        // The index is valid here, but the total weight is zero and nothing can be drawn, hence
        // the different exception type.
        Assert.Throws<InvalidOperationException>(() => weightless.Random(0));
    }

    [Fact]
    public void SeveralPicksByWeightAreDistinctItemsOfTheList()
    {
        var five = Enumerable.Range(0, 5).Select(i => new Weighted(i) { Weight = i * 10 }).ToList();
        // Asking for as many items as there are, or for none, returns the caller's own list and
        // not a copy, so changing the result changes the source.
        Assert.Same(five, RandomManager.GetRandomList(five, 5));
        Assert.Same(five, RandomManager.GetRandomList(five, 0));
        Assert.Null(RandomManager.GetRandomList<Weighted>(null, 2));
        // The picks are random and unseeded, so the check is repeated to give a duplicate many
        // chances to show.
        for (int round = 0; round < 50; round++)
        {
            var two = RandomManager.GetRandomList(five, 2)!;
            Assert.NotSame(five, two);
            Assert.Equal(2, two.Distinct().Count());
            Assert.All(two, w => Assert.Contains(w, five));
        }
        // The heaviest item's key is at least its weight + 1 and at most that plus the total, so the lightest rarely wins.
        var picks = Enumerable.Range(0, 400).Select(_ => RandomManager.GetRandomList(five, 1)![0].Id).ToList();
        // Item 4 weighs 40 and item 0 weighs 0. Only the order of the two counts is checked, since
        // the draws are unseeded and an exact share would be fragile.
        Assert.True(picks.Count(p => p == 4) > picks.Count(p => p == 0));
    }

    [Fact]
    public void ListPoolHandsBackTheSameListEmptied() => FreshStatics.Run(typeof(RandomPoolTests), nameof(ListReuse));

    [Fact]
    public void AnElementReleasedTwiceIsLoggedAndNeverHandedOutTwice() => FreshStatics.Run(typeof(RandomPoolTests), nameof(DoubleRelease));

    [Fact]
    public void SingleInstancesAreMadeOnceAndCheckTheirInterface() => FreshStatics.Run(typeof(RandomPoolTests), nameof(Singletons));

    [Fact]
    public void ASingleComponentPlacedByHandIsReplacedByItsOwnSurvivingObject() =>
        FreshStatics.Run(typeof(RandomPoolTests), nameof(SingleComponent));

    internal static void SeededDraws()
    {
        // A fixed seed makes the draws repeatable, so the tolerances below cannot fail by chance
        // from run to run.
        Rng.Seed(1234);
        var pool = OneTwoOne();
        pool.Add("never", 0f);
        const int Draws = 40_000;
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < Draws; i++)
        {
            var d = pool.Random(0);
            counts[d] = counts.GetValueOrDefault(d) + 1;
        }
        Assert.False(counts.ContainsKey("never"));
        // The weights 1, 2 and 1 of a total of 4 give the shares 0.25, 0.5 and 0.25; 0.015 allows
        // 600 of the 40,000 draws either way.
        Assert.Equal(0.25, counts["a"] / (double)Draws, 0.015);
        Assert.Equal(0.50, counts["b"] / (double)Draws, 0.015);
        Assert.Equal(0.25, counts["c"] / (double)Draws, 0.015);
        // From the third entry on only the third can come.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal("c", pool.Random(2)));
        // From the second on, b is twice as likely as c.
        int b = Enumerable.Range(0, 9000).Count(_ => pool.Random(1) == "b");
        // Starting at index 1 leaves out a's weight, so b has 2 of the remaining 3; the zero
        // weight at the end adds nothing.
        Assert.Equal(2.0 / 3, b / 9000.0, 0.02);
    }

    internal static void ListReuse()
    {
        var list = ListPool<int>.Get();
        list.AddRange([1, 2, 3]);
        ListPool<int>.Release(list);
        var again = ListPool<int>.Get();
        // The same list comes back, so whoever still holds a reference after Release shares it
        // with the next user.
        Assert.Same(list, again);
        Assert.Empty(again);
        var other = ListPool<int>.Get();
        Assert.NotSame(again, other);
        // The first list was still out when the third Get came, so a second one had to be made:
        // two in total.
        Assert.Equal(2, ListPool<int>.CountAll);
    }

    internal static void DoubleRelease()
    {
        var errors = new List<string>();
        void OnLog(LogKind kind, string text, string _)
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        }
        Log.Logged += OnLog;
        try
        {
            var pool = new ObjectPool<List<int>>(null, null);
            var one = pool.Get();
            pool.Release(one);
            pool.Release(one);
            Assert.Equal(["Internal error. Trying to destroy object that is already released to pool."], errors);
            // The pool holds the released list once, so the first Get returns it and the second
            // must make a new one. Had the second release been accepted, both calls would return
            // the same list.
            Assert.NotSame(pool.Get(), pool.Get());
            Assert.Equal((2, 2, 0), (pool.countAll, pool.countActive, pool.countInactive));

            // Released again after another one went back: no longer on top, still refused.
            var (a, b) = (pool.Get(), pool.Get());
            pool.Release(a);
            pool.Release(b);
            pool.Release(a);
            // Only the repeated release of a is refused, which adds one error to the earlier one.
            Assert.Equal(2, errors.Count);
            // The pool now holds a and b, so the third Get makes a new list; a stored twice would
            // come out twice here.
            var handed = new[] { pool.Get(), pool.Get(), pool.Get() };
            Assert.Equal(3, handed.Distinct(ReferenceEqualityComparer.Instance).Count());
        }
        finally
        {
            Log.Logged -= OnLog;
        }
    }

    internal static void Singletons()
    {
        Assert.Same(TimeCompute.GetInstance(), TimeCompute.GetInstance());
        Assert.Same(Singleton<Faced, IFaced>.GetInstance(), Singleton<Faced, IFaced>.GetInstance());
        // Weighted does not implement IFaced. That passes the compiler and shows only as a failed
        // cast when the instance is asked for.
        Assert.Throws<InvalidCastException>(() => Singleton<Weighted, IFaced>.GetInstance());
    }

    internal static void SingleComponent()
    {
        var f = new EngineFixture();
        try
        {
            var byHand = new SceneObject("Placed");
            var placed = byHand.AddComponent<Solo>();
            var instance = Solo.Instance;
            // Reading Instance does not adopt the component placed by hand: it makes a separate
            // object named after the type.
            Assert.NotSame(placed, instance);
            Assert.Equal(nameof(Solo), instance.SceneObject.Name);
            Assert.Same(instance, Solo.Instance);
            f.Frame();
            // The hand-placed object is gone once a frame has run, which is why the frame comes
            // before this check.
            Assert.False(byHand.Exists);
            // This object is the control: its loss proves that the scene load cleared the scene,
            // so the instance's survival means something.
            var ordinary = new SceneObject("Ordinary");
            f.Runtime.Scenes.Register("Next", () => { });
            f.Runtime.Scenes.Load("Next");
            f.Frames(2);
            Assert.False(ordinary.Exists);
            Assert.True(instance.Exists);
            Assert.Same(instance, Solo.Instance);
        }
        finally
        {
            f.Dispose();
        }
    }

    /// <summary>
    /// Makes entries that cover 0..1, 1..3 and 3..4, a total of 4. Changing a weight or the order
    /// here invalidates the ranges, shares and start indexes expected by the tests above.
    /// </summary>
    private static RandomPool<string> OneTwoOne()
    {
        var pool = new RandomPool<string>();
        pool.Add("a", 1f);
        pool.Add("b", 2f);
        pool.Add("c", 1f);
        return pool;
    }

    private sealed class Weighted(int id) : RandomObject
    {
        public Weighted()
            : this(0)
        {
        }

        /// <summary>
        /// Tells the items apart, so that wins can be counted for each one.
        /// </summary>
        public int Id { get; } = id;
    }

    public interface IFaced;

    public sealed class Faced : IFaced;

    public sealed class Solo : SingletonBehaviour<Solo>;
}
