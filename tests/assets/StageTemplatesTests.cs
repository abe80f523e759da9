using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;
using Animation = Pinebrake.Engine.Animation;

namespace Pinebrake.Tests.Assets;

/// <summary>The pictures of the stage's events as the stage takes them from a bake, by the names it asks for: each is there, moves
/// the widgets its clip names, and finishes its motion within the time the stage keeps it; the hit splash takes itself away.</summary>
public sealed class StageTemplatesTests : IClassFixture<StockroomBakedTests.Baked>
{
    private readonly StockroomBakedTests.Baked baked;

    public StageTemplatesTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    /// <summary>Each template the stage instantiates, with the seconds it lives (0: until the stage or the pool takes it back).</summary>
    private static (string Name, float Lives)[] StagePieces() =>
    [
        .. Map.Clouds.Select(c => (c, Map.CloudSeconds)),
        (Map.CountDownAsset, Map.CountDownSeconds),
        (Map.BulletAsset, 0f),
        (CrazyBullet.HitAsset, 0f),
        (Map.DialogAsset, Map.DialogSeconds),
        (Map.StampAsset, Map.StampSeconds),
        (Map.PaperAsset, 0f),
        (Map.GuiderAsset, 0f),
        (Map.WindAsset, Map.WindSeconds),
        (Map.BlackAsset, Map.BlackSeconds),
    ];

    [Fact]
    public void EveryPieceOfThePassCrazyModeAndRebirthComesByNameAndMoves() =>
        FreshStatics.Run(typeof(StageTemplatesTests), nameof(Pieces), baked.App);

    private static void Pieces(string app)
    {
        using var stage = new StockroomStage(app);
        ComponentTypes.RegisterAssembly(typeof(Map).Assembly);
        Stockroom.Start();
        var problems = new List<string>();
        foreach (var (name, lives) in StagePieces())
        {
            var piece = Stockroom.Instantiate(name);
            var names = new HashSet<string>(piece.GetComponentsInChildren<Transform>(true).Select(t => t.SceneObject.Name));
            var clips = piece.GetComponentsInChildren<Animator>(true).SelectMany(a => a.States).Select(s => s.Clip)
                .Concat(piece.GetComponentsInChildren<Animation>(true).SelectMany(a => a.Clips)).ToList();
            if (clips.Count == 0)
                problems.Add($"{name} has no motion");
            foreach (var clip in clips)
            {
                if (clip == null || clip.Tracks.Count == 0)
                {
                    problems.Add($"{name}: a clip did not resolve to its keys");
                    continue;
                }
                problems.AddRange(clip.Tracks.Where(t => !names.Contains(t.Bone)).Select(t => $"{name}: clip {clip.Name} moves {t.Bone}, which it lacks"));
                if (lives > 0 && clip.Length > lives + 0.01f)
                    problems.Add($"{name}: clip {clip.Name} runs {clip.Length} s but the stage keeps it {lives} s");
            }
            piece.Destroy();
        }
        Assert.Empty(problems);

        Assert.NotNull(Stockroom.Instantiate(Map.BulletAsset).GetComponent<CrazyBullet>());
        // The stage plays the paper figure's clip when the wind comes, not before.
        var paper = Stockroom.Instantiate(Map.PaperAsset);
        var fly = paper.GetComponentInChildren<Animation>();
        Assert.NotNull(fly);
        Assert.NotSame(paper, fly!.SceneObject);
        Assert.True(fly.HasClip(fly.DefaultClip));
        Assert.False(fly.IsPlaying());

        var hit = Stockroom.Instantiate(CrazyBullet.HitAsset);
        var clock = stage.Runtime;
        for (int i = 0; i < 30 && hit.Exists; i++)
        {
            stage.Host.Advance(1.0 / 30);
            clock.Step();
        }
        Assert.False(hit.Exists);
        Assert.Empty(stage.Errors);
    }
}
