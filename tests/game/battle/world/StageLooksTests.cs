using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Battle.World;

/// <summary>The real game on the baked bundles, driven through a level pass, crazy mode with its notes and a rebirth: each
/// picture the stage asks for is found, sits on its layer while it should and is gone after, and nothing is skipped.</summary>
public sealed class StageLooksTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const double FightTimeout = 600;
    private const double Frame = 1.0 / 30;
    private const double CountDownTimeout = 10;

    /// <summary>What the stage logs when it has to go on without a picture.</summary>
    private static readonly string[] Skipped = ["no cloud", "no note", "no template"];

    private readonly StockroomBakedTests.Baked baked;

    public StageLooksTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void APassCrazyModeAndARebirthShowEveryPictureOnItsLayerAndSkipNone()
    {
        var seen = FreshStatics.Run(typeof(StageLooksTests), nameof(Events), baked.App) as string[];
        Assert.NotNull(seen);
        Assert.Equal(["cloud on layer 7", "count-down on layer 6", "notes struck", "rebirth pieces", "back on level 1"], seen);
    }

    private static Transform Layer(UILayerType layer) => UIMgr.layers[(int)layer]!;

    private static SceneObject? Under(UILayerType layer, string name) =>
        Layer(layer).Children.Select(c => c.SceneObject).LastOrDefault(o => (o.Name == name || o.Name == name + "(Clone)") && o.Exists);

    /// <summary>Every label of a picture, once its texts have been looked up; an id that did not resolve would show raw. (Pictures
    /// on the layer below the main screen are looked at even while the main screen has that layer switched off.)</summary>
    private static void AssertLettered(SceneObject picture)
    {
        var labels = picture.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.Value).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.True(l.Length > 0 && !l.Contains('_'), $"{picture.Name} shows '{l}'"));
    }

    private static string[] Events(string app)
    {
        var warnings = new List<string>();
        void OnLogged(LogKind kind, string text, string _)
        {
            if (Skipped.Any(s => text.StartsWith(s, StringComparison.Ordinal)))
                warnings.Add(text);
        }
        Log.Logged += OnLogged;
        var seen = new List<string>();
        try
        {
            using var driver = new GameDriver(packagedFolder: app);
            var map = driver.StartFight();

            // One kill short of a full count: the next kill passes the level, under the meadow's cloud curtain.
            map.killCount = Map.KILL_FULL_COUNT - 1;
            driver.RunUntil(() => map.cloudLayer != null, FightTimeout, "the cloud curtain");
            Assert.Equal(Map.Clouds[0], map.cloudLayer!.Name.Replace("(Clone)", "", StringComparison.Ordinal));
            Assert.Same(Layer(UILayerType.Layer7), map.cloudLayer.Transform.Parent);
            var cloud = map.cloudLayer;
            driver.RunUntil(() => map.level == 2 && !map.passRunning, FightTimeout, "floor 2");
            Assert.False(cloud.Exists);
            seen.Add("cloud on layer 7");

            Assert.True(map.OpenCrazyMode());
            var countDown = Under(UILayerType.Layer6, Map.CountDownAsset);
            Assert.NotNull(countDown);
            driver.Run(Frame);
            AssertLettered(countDown!);
            driver.RunUntil(() => map.crazyMode, CountDownTimeout, "crazy mode");
            driver.Run(Frame);
            Assert.False(countDown.Exists);
            seen.Add("count-down on layer 6");

            // Notes at whatever is left, until one strikes a monster and splashes on the layer below the panels.
            SceneObject? splash = null;
            for (int i = 0; i < 40 && splash == null; i++)
            {
                driver.RunUntil(() => map.monsters.Count > 0, FightTimeout, "monsters to strike");
                var note = map.CreateBullet();
                Assert.True(note is { SceneObject.ActiveInHierarchy: true }, "a note flies where it can be seen");
                note!.SceneObject.Destroy();
                map.EmitCrazyBullet();
                driver.Run(0.3);
                splash = Under(UILayerType.Layer4, CrazyBullet.HitAsset);
            }
            Assert.NotNull(splash);
            driver.Run(1);
            Assert.False(splash!.Exists);
            seen.Add("notes struck");
            map.CloseCrazyMode();
            driver.RunUntil(() => !map.passRunning, FightTimeout, "no pass under way");

            map.RebornStart();
            Assert.True(map.callReborn);
            var dialog = Under(UILayerType.Layer1, Map.DialogAsset);
            Assert.True(dialog is { ActiveInHierarchy: true }, "the rebirth's speech bubble can be seen");
            driver.Run(Frame);
            AssertLettered(dialog!);
            driver.Run(1.5);
            var clap = Under(UILayerType.Layer1, Map.StampAsset);
            Assert.True(clap is { ActiveInHierarchy: true }, "the rebirth's clap can be seen");
            AssertLettered(clap!);
            driver.Run(0.8);
            Assert.NotNull(map.rbHeroPaper);
            Assert.Same(map.Transform, map.rbHeroPaper!.Transform.Parent);
            var paper = map.rbHeroPaper;
            driver.Run(1);
            Assert.NotNull(map.rbGuider);
            Assert.NotNull(Under(UILayerType.Layer1, Map.WindAsset));
            driver.Run(1);
            Assert.NotNull(paper.GetComponentInChildren<Pinebrake.Engine.Animation>()?.States.FirstOrDefault(s => s.Playing));
            seen.Add("rebirth pieces");

            // The payout runs inside the commit of level 1, in the frame the black iris goes up over the screen.
            driver.RunUntil(() => !map.callReborn, FightTimeout, "the rebirth's payout");
            Assert.NotNull(Under(UILayerType.Layer6, Map.BlackAsset));
            Assert.False(paper.Exists);
            Assert.Null(map.rbGuider);
            Assert.Equal(1u, map.level);
            seen.Add("back on level 1");
            driver.CheckErrors();
        }
        finally
        {
            Log.Logged -= OnLogged;
        }
        Assert.Empty(warnings);
        return seen.ToArray();
    }
}
