using System.IO.Compression;
using System.Text.Json;
using Pinebrake.Assets;
using SharpGLTF.Schema2;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>Whole bakes: the same bytes twice, and what the bundles hold.</summary>
public sealed class BakeTests : IClassFixture<BakeTests.TwoBakes>
{
    private readonly TwoBakes _bakes;

    public BakeTests(TwoBakes bakes) => _bakes = bakes;

    /// <summary>Two bakes into fresh folders, shared by the tests here (a bake takes seconds).</summary>
    public sealed class TwoBakes : IDisposable
    {
        public readonly string First = Temp();
        public readonly string Second = Temp();

        public TwoBakes()
        {
            var baker = new Baker(Program.SourceRoot());
            baker.Bake(First);
            baker.Bake(Second);
        }

        private static string Temp() => Directory.CreateTempSubdirectory("pinebrake-bake-").FullName;

        public void Dispose()
        {
            Directory.Delete(First, true);
            Directory.Delete(Second, true);
        }
    }

    [Fact]
    public void TwoBakesGiveTheSameBytes()
    {
        static Dictionary<string, byte[]> Files(string root) => Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), File.ReadAllBytes);
        var a = Files(_bakes.First);
        var b = Files(_bakes.Second);
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        Assert.Contains(Path.Combine("role", "role04.ab"), a.Keys);
        foreach (var (name, bytes) in a)
            Assert.True(bytes.AsSpan().SequenceEqual(b[name]), $"{name} differs between bakes");
    }

    [Fact]
    public void HeroBodyCarriesSkinColoursAndClipsWithEvents()
    {
        var glb = Entry(Catalogue.HeroBundle, Heroine.BodyName + ".glb");
        var model = ModelRoot.ParseGLB(glb);
        var prim = model.LogicalMeshes.Single(m => m.Name == "body").Primitives.Single();
        foreach (var attribute in new[] { "POSITION", "NORMAL", "COLOR_0", "JOINTS_0", "WEIGHTS_0" })
            Assert.NotNull(prim.GetVertexAccessor(attribute));
        var joints = model.LogicalSkins.Single().JointsCount;
        Assert.Equal(Heroine.Body().Skeleton.Bones.Count, joints);
        Assert.Contains(model.LogicalNodes, n => n.Name == Heroine.HeadBone);
        Assert.Contains(model.LogicalNodes, n => n.Name == Heroine.HandBone);

        var swing = model.LogicalAnimations.Single(a => a.Name == HeroineClips.Swing);
        var events = JsonDocument.Parse(swing.Extras!.ToJsonString()).RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("time").GetSingle(), e.GetProperty("name").GetString(), e.GetProperty("arg").GetString())).ToList();
        Assert.Equal([(0.38f, HeroineClips.HitEvent, ""), (0.8f, HeroineClips.SwingOverEvent, "")], events);
        Assert.Equal(0.8f, swing.Duration, 3);
        Assert.Contains(model.LogicalAnimations, a => a.Name == HeroineClips.Idle);
        Assert.Contains(model.LogicalAnimations, a => a.Name == HeroineClips.Walk);
    }

    [Fact]
    public void EveryAssetIsPairedWithItsBundleAndEveryBundleIsInTheManifest()
    {
        var pairs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_bakes.First, Catalogue.PairsFile))).RootElement.GetProperty("pairs")
            .EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("path").GetString()!);
        Assert.Equal(Catalogue.HeroBundle, pairs[Heroine.WeaponName]);
        Assert.Equal("Atlas_UI", pairs["Button_Green"]);
        Assert.Equal(Catalogue.SoundBundle, pairs[Sounds.MeadowTune]);
        var listed = JsonDocument.Parse(Entry(Catalogue.ManifestBundle, "bundles.json")).RootElement.EnumerateArray()
            .Select(b => b.GetProperty("bundle").GetString()).ToHashSet();
        foreach (var bundle in pairs.Values.Where(p => p.EndsWith(".ab", StringComparison.Ordinal)))
            Assert.Contains(bundle, listed);
    }

    private byte[] Entry(string bundle, string file)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(_bakes.First, bundle));
        var entry = zip.GetEntry(file) ?? throw new Xunit.Sdk.XunitException($"{bundle} lacks {file}");
        using var s = entry.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }
}
