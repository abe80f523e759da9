/*
 * Bakes the real sources twice into temporary folders and checks the results from two sides. Some
 * tests read the baked files directly, as zip entries, GLB models and JSON, while others load the
 * bundles into a test engine, make copies of the templates and run frames to see clips, events and
 * effects at work. The TwoBakes fixture runs once and its folders are shared, so a test must not
 * change them. Apart from the byte comparison, the tests read the first bake.
 */
using System.IO.Compression;
using System.Text.Json;
using Pinebrake.Assets;
using Pinebrake.Engine;
using Pinebrake.Game;
using SharpGLTF.Schema2;
using Xunit;
using Bundle = Pinebrake.Engine.Bundle;
using Image = Pinebrake.Engine.Image;

namespace Pinebrake.Tests.Assets;

/// <summary>Whole bakes: the same bytes twice, and what the bundles hold.</summary>
public sealed class BakeTests : IClassFixture<BakeTests.TwoBakes>
{
    /// <summary>
    /// xUnit builds one fixture for the class and hands it to the new instance it makes for each
    /// test.
    /// </summary>
    private readonly TwoBakes _bakes;

    public BakeTests(TwoBakes bakes) => _bakes = bakes;

    /// <summary>Two bakes into fresh folders, shared by the tests here (a bake takes seconds).</summary>
    public sealed class TwoBakes : IDisposable
    {
        public readonly string First = Temp();
        public readonly string Second = Temp();

        public TwoBakes()
        {
            // One baker does both bakes, so anything it carried over from the first that altered
            // its output would show as a difference in the second.
            var baker = new Baker(Program.SourceRoot());
            baker.Bake(Path.Combine(First, "bundles"), Path.Combine(First, "resources"));
            baker.Bake(Path.Combine(Second, "bundles"), Path.Combine(Second, "resources"));
        }

        private static string Temp() => Directory.CreateTempSubdirectory("pinebrake-bake-").FullName;

        public void Dispose()
        {
            Directory.Delete(First, true);
            Directory.Delete(Second, true);
        }
    }

    /// <summary>
    /// Compares the two output trees by relative path and content, so a timestamp, a random number
    /// or an unstable order that reaches a file makes this fail.
    /// </summary>
    [Fact]
    public void TwoBakesGiveTheSameBytes()
    {
        static Dictionary<string, byte[]> Files(string root) => Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f), File.ReadAllBytes);
        var a = Files(_bakes.First);
        var b = Files(_bakes.Second);
        // The names are compared first, so that looking up b[name] below cannot miss. The three
        // checks that follow keep two equally empty or incomplete bakes from passing as the same.
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        Assert.Contains(Path.Combine("bundles", "role", "role04.ab"), a.Keys);
        Assert.Contains(Path.Combine("resources", Catalogue.PairsFile), a.Keys);
        Assert.Contains(Path.Combine("resources", FrameworkSettings.FileName), a.Keys);
        foreach (var (name, bytes) in a)
            Assert.True(bytes.AsSpan().SequenceEqual(b[name]), $"{name} differs between bakes");
    }

    /// <summary>
    /// Looks at the GLB as it lies in the bundle, without the engine's loader, so a fault here
    /// belongs to the baking side. The loading side has its own test,
    /// TheHeroBodyLoadsWithItsClipsEventsAndLoops.
    /// </summary>
    [Fact]
    public void HeroBodyCarriesSkinColoursAndClipsWithEvents()
    {
        var glb = Entry(Catalogue.HeroBundle, $"models/{Heroine.BodyName}{ActorTemplates.MeshSuffix}.glb");
        var model = ModelRoot.ParseGLB(glb);
        // Single also demands that there is just one mesh called "body" and that it has just one
        // primitive.
        var prim = model.LogicalMeshes.Single(m => m.Name == "body").Primitives.Single();
        foreach (var attribute in new[] { "POSITION", "NORMAL", "COLOR_0", "JOINTS_0", "WEIGHTS_0" })
            Assert.NotNull(prim.GetVertexAccessor(attribute));
        // The joint count is compared with the skeleton in the source code, so a bone lost or
        // added on the way into the file is noticed.
        var joints = model.LogicalSkins.Single().JointsCount;
        Assert.Equal(Heroine.Body().Skeleton.Bones.Count, joints);
        Assert.Contains(model.LogicalNodes, n => n.Name == Heroine.HeadBone);
        Assert.Contains(model.LogicalNodes, n => n.Name == Heroine.HandBone);

        var swing = model.LogicalAnimations.Single(a => a.Name == HeroineClips.Swing);
        // The events travel as a JSON array in the animation's extras. Turning them into a list of
        // tuples lets one comparison check their number, order, times, names and arguments.
        var events = JsonDocument.Parse(swing.Extras!.ToJsonString()).RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("time").GetSingle(), e.GetProperty("name").GetString(), e.GetProperty("arg").GetString())).ToList();
        Assert.Equal([(0.38f, HeroineClips.HitEvent, ""), (0.8f, HeroineClips.SwingOverEvent, "")], events);
        // The clip must last until 0.8, the time of its last event, compared to three decimals.
        Assert.Equal(0.8f, swing.Duration, 3);
        Assert.Contains(model.LogicalAnimations, a => a.Name == HeroineClips.Idle);
        Assert.Contains(model.LogicalAnimations, a => a.Name == HeroineClips.Walk);
    }

    [Fact]
    public void EveryAssetIsPairedWithItsBundleAndEveryBundleIsInTheManifest()
    {
        // ToDictionary throws on a repeated key, so an asset name paired twice fails here as well.
        var pairs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_bakes.First, "resources", Catalogue.PairsFile))).RootElement.GetProperty("pairs")
            .EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("path").GetString()!);
        Assert.Equal(Catalogue.HeroBundle, pairs[Heroine.WeaponName]);
        Assert.Equal(Catalogue.CommonsAtlas, pairs["Button_Green"]);
        Assert.Equal(Catalogue.SoundBundle, pairs[Sounds.MeadowTune]);
        var listed = JsonDocument.Parse(Entry(Catalogue.ManifestBundle, $"data/{Catalogue.ManifestAsset}.json")).RootElement.GetProperty("bundles")
            .EnumerateArray().Select(b => b.GetProperty("name").GetString()).ToHashSet();
        // Pairs whose path is not a bundle file are left out, because the manifest is asked for
        // bundles only.
        foreach (var bundle in pairs.Values.Where(p => p.EndsWith(".ab", StringComparison.Ordinal)))
            Assert.Contains(bundle, listed);
    }

    /// <summary>
    /// Loads the baked meadow the way a scene is loaded at run time, then checks its waypoints
    /// against the navigation mesh that came with it.
    /// </summary>
    [Fact]
    public void TheMeadowLoadsAsASceneWithReachableWaypointsOnItsMesh()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var catalog = new BundleCatalog(Path.Combine(engine.Host.DataFolder, "tallbrook"), Path.Combine(_bakes.First, "bundles"));
        // The scene is asked for by name below, so the source that finds it and the bundle that
        // holds it are put in place first.
        engine.Runtime.Scenes.AddSource(new BundleSceneSource(catalog));
        catalog.Load(Catalogue.WorldBundle);
        var load = Scenes.Load(PineMeadow.SceneName);
        // The load gets three frames to finish before its state and the error list are read.
        engine.Frames(3);
        Assert.True(load.IsDone);
        Assert.Empty(engine.Errors);

        var roots = Scenes.Active.RootObjects.ToList();
        var points = roots.Single(r => r.Name == PineMeadow.PointSetName).Transform.Children.Select(c => c.Position).ToList();
        Assert.Equal(12, points.Count);
        var scenery = roots.Single(r => r.Name == PineMeadow.SceneryName);
        var renderers = scenery.GetComponentsInChildren<MeshRenderer>().ToList();
        Assert.NotEmpty(renderers);
        // Flat chunk meshes (ground, path, water) go without the outline pass; what stands on them keeps it.
        Assert.Contains(renderers, r => r.SceneObject.Name.EndsWith("_plain", StringComparison.Ordinal));
        Assert.All(renderers, r => Assert.Equal(r.SceneObject.Name.EndsWith("_plain", StringComparison.Ordinal) ? 0f : Shaders.DefaultOutline,
            r.Material!.Outline));
        // One path object serves the whole loop and is filled again for each waypoint.
        var path = new NavMeshPath();
        foreach (var p in points)
        {
            // A waypoint may lie up to 0.5 from the mesh. Paths run from the first waypoint to
            // each of them, and the status is checked besides the return value so that a path
            // ending short fails.
            Assert.True(NavMesh.SamplePosition(p, 0.5f, out _), $"waypoint {p} is off the mesh");
            Assert.True(NavMesh.CalculatePath(points[0], p, path));
            Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        }
    }

    [Fact]
    public void TheHeroBodyLoadsWithItsClipsEventsAndLoops()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", Catalogue.HeroBundle), Catalogue.HeroBundle);
        var body = bundle.LoadAsset<Model>(Heroine.BodyName + ActorTemplates.MeshSuffix)!;
        // Keyed by name, so two clips of the same name in the model would throw here.
        var clips = body.Clips.ToDictionary(c => c.Name);
        Assert.Equal(ClipWrap.Loop, clips[HeroineClips.Idle].Wrap);
        Assert.Equal(ClipWrap.Loop, clips[HeroineClips.Walk].Wrap);
        Assert.Equal(ClipWrap.Once, clips[HeroineClips.Swing].Wrap);
        Assert.Contains(clips[HeroineClips.Swing].Events, e => e.Name == HeroineClips.HitEvent && Math.Abs(e.Time - 0.38f) < 1e-4f);
        var instance = body.CreateInstance();
        // The game takes the body's renderer from the first direct child named with "body".
        var part = instance.Transform.Children.First(c => c.SceneObject.Name.Contains("body", StringComparison.Ordinal));
        Assert.NotNull(part.SceneObject.GetComponent<SkinnedMeshRenderer>());
        Assert.Contains(instance.Transform.Children, c => c.SceneObject.Name == "root");
        // Figures face +Z in our space: the nose of the face lies ahead of the back of the head.
        var mesh = instance.GetComponentsInChildren<SkinnedMeshRenderer>().First().Mesh!;
        // Vertices above 1.1 stand for the head, with front as its largest Z and back as its
        // smallest. A front of 0.2 and a back of -0.15 pass, as 0.2 > 0.15; the same head turned
        // round gives 0.15 > 0.2 and fails.
        float front = mesh.Positions.Where(p => p.Y > 1.1f).Max(p => p.Z);
        float back = mesh.Positions.Where(p => p.Y > 1.1f).Min(p => p.Z);
        Assert.True(front > -back, $"the face is at {front}, the back of the head at {back}");
    }

    [Theory]
    [InlineData(HornedBlob.Name)]
    [InlineData(SeedSprite.Name)]
    [InlineData(BlobKing.Name)]
    public void AMonsterTemplateCopiesWithItsHangPointsInsideTheCopyAndFiresItsEvents(string name)
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        // Registered before the template is loaded, since the template carries components whose
        // types live in that assembly.
        ComponentTypes.RegisterAssembly(typeof(MonsterModelReference).Assembly);
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", Catalogue.MonsterBundle), Catalogue.MonsterBundle);
        // The checks run on a copy because the game object references have to be redirected to it;
        // one that still pointed into the template would fail IsChildOf.
        var monster = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(name)!);
        var holder = monster.GetComponent<MonsterModelReference>()!;
        foreach (var point in new[] { holder.m_Head, holder.m_HandL, holder.m_HandR, holder.m_Mask })
            Assert.True(point != null && point.IsChildOf(monster.Transform), $"{name} has a hang point outside its copy");
        Assert.Equal("Mask_Reference01", holder.m_Mask!.SceneObject.Name);
        Assert.NotNull(holder.m_BodyRenderer);
        // Must be the very same object as the renderer's material, not just one that looks alike.
        Assert.Same(holder.m_BodyRenderer!.Material, holder.m_BodyDefaultMaterial);
        Assert.NotNull(monster.GetComponent<NavAgent>());
        Assert.NotNull(monster.GetComponent<Collider>());

        // The handler is attached before a clip plays, so the list holds what was fired from the
        // first frame on, in order.
        var events = new List<string>();
        monster.GetComponent<AnimationEventDispatcher>()!.OnEventDispatch += (_, e) => events.Add(e.EventType);
        var clips = monster.GetComponent<Pinebrake.Engine.Animation>()!;
        engine.Frame();
        clips.Play(AnimationName.Attack01L);
        // Eighty frames let the attack reach its closing event before the death clip takes over.
        // The list is compared whole, so a missing, repeated or extra event fails.
        engine.Frames(80);
        clips.Play(AnimationName.Death01);
        engine.Frames(80);
        Assert.Equal([nameof(AnimationEvent.AttackFrame_01), nameof(AnimationEvent.AttackOver), nameof(AnimationEvent.DeathFrame)], events);
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// Taken from the catalogue, so a family added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> PetFamilies => new(PetCatalogue.Families.Select(f => f.Name));

    /// <summary>Every clip a pet plays by its attack code fires the events its code waits for; a shot leaves from a hand
    /// held out ahead of it; its icons and the effect of a ranged family are baked where the game asks for them.</summary>
    [Theory]
    [MemberData(nameof(PetFamilies))]
    public void APetCopyPlaysEveryClipItsCodeAsksForFromHangPointsInsideTheCopy(string name)
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        ComponentTypes.RegisterAssembly(typeof(MonsterModelReference).Assembly);
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", ActorCatalogue.PetBundle), ActorCatalogue.PetBundle);
        var pet = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(name)!);
        var holder = pet.GetComponent<MonsterModelReference>()!;
        foreach (var point in new[] { holder.m_Head, holder.m_HandL, holder.m_HandR })
            Assert.True(point != null && point.IsChildOf(pet.Transform), $"{name} has a hang point outside its copy");
        Assert.NotNull(holder.m_BodyRenderer);
        Assert.NotNull(pet.GetComponent<NavAgent>());

        var clips = pet.GetComponent<Pinebrake.Engine.Animation>()!;
        // These clips are not reached through the attack codes played below, so the test only asks
        // that they exist.
        foreach (var clip in new[] { AnimationName.Idle01, AnimationName.Move01, CommonFightItem.MagicShieldClip })
            Assert.True(clips.HasClip(clip), $"{name} lacks {clip}");
        var events = new List<string>();
        var shotFrom = new Dictionary<string, System.Numerics.Vector3>();
        pet.GetComponent<AnimationEventDispatcher>()!.OnEventDispatch += (_, e) =>
        {
            events.Add(e.EventType);
            // The pose is brought up to date before a hand is read, so that the position belongs
            // to the moment of the event and not to an earlier pose.
            clips.EnsurePosed();
            if (e.EventType == nameof(AnimationEvent.PetMagic01L))
                shotFrom[e.EventType] = holder.m_HandL!.Position;
            if (e.EventType == nameof(AnimationEvent.PetMagic01R))
                shotFrom[e.EventType] = holder.m_HandR!.Position;
        };
        engine.Frame();
        clips.EnsurePosed();
        // The hands' places before any clip is played, under the same keys as shotFrom, so that
        // each shot can be measured against its own hand.
        var rest = new Dictionary<string, System.Numerics.Vector3>
        {
            [nameof(AnimationEvent.PetMagic01L)] = holder.m_HandL!.Position,
            [nameof(AnimationEvent.PetMagic01R)] = holder.m_HandR!.Position,
        };
        var expected = new List<string>();
        // Each code is turned into a clip by the game's own method, and the expected events are
        // collected beside it. Every clip adds two, one for the hit or shot and one for the end,
        // so the four codes give eight in playing order.
        foreach (int code in new[] { 0, 19, 20, 21 })
        {
            var clip = Pet.TempChangeAnimationName(code);
            clips.Play(clip);
            engine.Frames(80);
            expected.AddRange(clip switch
            {
                AnimationName.Magic01L => [nameof(AnimationEvent.PetMagic01L), nameof(AnimationEvent.PetMagicOver)],
                AnimationName.Magic01R => [nameof(AnimationEvent.PetMagic01R), nameof(AnimationEvent.PetMagicOver)],
                _ => [nameof(AnimationEvent.PetAttackFrame_01), nameof(AnimationEvent.PetAttackOver)],
            });
        }
        Assert.Equal(expected, events);
        var head = holder.m_Head!.Position;
        // Both shots must have been seen; with an empty dictionary the loop below would check
        // nothing and pass.
        Assert.Equal(2, shotFrom.Count);
        // A hand resting at Z 0.2 has to be beyond 0.3 when its shot leaves, and lower than the
        // head.
        foreach (var (shot, from) in shotFrom)
            Assert.True(from.Z > rest[shot].Z + 0.1f && from.Y < head.Y, $"{name}'s {shot} leaves from {from}, not from a paw thrust out ahead of {rest[shot]}");
        Assert.Empty(engine.Errors);

        var pairs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_bakes.First, "resources", Catalogue.PairsFile))).RootElement.GetProperty("pairs")
            .EnumerateArray().ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("path").GetString()!);
        Assert.Equal(Catalogue.PetIconAtlas, pairs[PetCatalogue.Icon(name)]);
        Assert.Equal(Catalogue.PetIconAtlas, pairs[PetCatalogue.HeadIcon(name)]);
        // Only ranged families have a shot effect to pair, so the lookup is skipped for the
        // others.
        if (PetCatalogue.Families.Single(f => f.Name == name).Ranged)
            Assert.Equal(Catalogue.BattleEffectBundle, pairs[PetEffects.NameOf(name)]);
    }

    /// <summary>
    /// Guards against a copy that still leans on its template: such a copy would be drawn where the
    /// template's bones are, or its clips would move bones other than its own.
    /// </summary>
    [Fact]
    public void AMonsterCopyPlacedAwayIsDrawnWhereItStandsAndItsClipsMoveItsOwnBones()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        ComponentTypes.RegisterAssembly(typeof(MonsterModelReference).Assembly);
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", Catalogue.MonsterBundle), Catalogue.MonsterBundle);
        var template = bundle.LoadAsset<SceneObject>(HornedBlob.Name)!;
        var monster = SceneObject.Instantiate(template);
        var spot = new System.Numerics.Vector3(10, 0, 10);
        monster.Transform.Position = spot;
        // The agent is moved along with the transform, so that the two agree on where the monster
        // stands when the frame runs.
        monster.GetComponent<NavAgent>()!.Warp(spot);
        engine.Frame();
        var skin = monster.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.All(skin.Bones, b => Assert.True(b.IsChildOf(monster.Transform), $"bone {b.SceneObject.Name} is not the copy's"));
        // The height is dropped from the centre because the spot lies at Y 0 while the middle of
        // the body is above it. The 1.5 leaves room for an uneven shape, yet is far less than the
        // distance of about 14 back to the origin.
        var (centre, _) = skin.WorldBounds!.Value;
        Assert.True(System.Numerics.Vector3.Distance(centre with { Y = 0 }, spot) < 1.5f, $"drawn about {centre}, not at {spot}");
        var hand = monster.GetComponent<MonsterModelReference>()!.m_HandR!;
        // Vector3 is a value type, so this keeps the old place while the hand moves on.
        var before = hand.Position;
        monster.GetComponent<Pinebrake.Engine.Animation>()!.Play(AnimationName.Attack01R);
        engine.Frames(20);
        monster.GetComponent<Pinebrake.Engine.Animation>()!.EnsurePosed();
        Assert.True(System.Numerics.Vector3.Distance(before, hand.Position) > 0.1f, "the swing does not move the hand");
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// Covers the two hero templates in the bundle: the body with its hang points and skin, and the
    /// base model with the boxes used for hits.
    /// </summary>
    [Fact]
    public void TheHeroTemplatesCarryTheirHoldersAndBoxes()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        ComponentTypes.RegisterAssembly(typeof(HeroModelReference).Assembly);
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", Catalogue.HeroBundle), Catalogue.HeroBundle);
        var body = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(Heroine.BodyName)!);
        var refs = body.GetComponent<HeroModelReference>()!;
        Assert.NotNull(body.GetComponent<HeroSkin>());
        Assert.NotNull(body.GetComponent<AnimationEventDispatcher>());
        Assert.Equal(Heroine.HeadBone, refs.m_Head01!.SceneObject.Name);
        Assert.True(refs.m_Weapon_HandR_01!.IsChildOf(body.Transform));
        Assert.Equal("body", refs.m_BodyRenderer!.SceneObject.Name);
        var baseModel = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(ActorCatalogue.HeroBaseName)!);
        var boxes = baseModel.GetComponent<HeroBaseModelReference>()!;
        // The scale is compared with the constant in the source code, so a box that loses its size
        // in baking or copying is found.
        Assert.Equal(Dressing.HitBoxScale, boxes.m_HitSkillCheckBox!.LocalScale);
        Assert.True(boxes.m_ThreeSkillCheckBox!.IsChildOf(baseModel.Transform));
        Assert.NotNull(baseModel.GetComponent<NavAgent>());
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// Plays the sword effects one after another and expects each to be visible after two frames
    /// and gone, by its own doing, thirty frames later.
    /// </summary>
    [Fact]
    public void BakedEffectsPlayOnceAndRemoveThemselves()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", Catalogue.EffectBundle), Catalogue.EffectBundle);
        foreach (var recipe in SwordEffects.All)
        {
            var effect = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(recipe.Name)!);
            var system = effect.GetComponent<ParticleSystem>()!;
            engine.Frames(2);
            // Checked while the effect is alive; once it has removed itself, only Exists is asked.
            Assert.True(system.ParticleCount > 0, $"{recipe.Name} shows nothing");
            engine.Frames(30);
            Assert.False(effect.Exists, $"{recipe.Name} is still there a second later");
        }
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void BattleEffectsEndThemselvesUnlessTheGameHoldsThemAndHeldOnesReplayWhenShownAgain()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        var bundle = Bundle.Load(Path.Combine(_bakes.First, "bundles", Catalogue.BattleEffectBundle), Catalogue.BattleEffectBundle);
        foreach (var recipe in BattleEffects.All.Concat(PetEffects.All))
        {
            var effect = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(recipe.Name)!);
            engine.Frames(3);
            // Summed over the effect and its children, so an effect may be spread over several
            // particle systems.
            Assert.True(effect.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount) > 0, $"{recipe.Name} shows nothing");
            engine.Frames(60);
            // One comparison covers both kinds: after 63 frames a held effect must still exist and
            // any other must be gone.
            Assert.Equal(recipe.Held, effect.Exists);
            if (!recipe.Held)
                continue;
            // Switching a held effect off and on stands for the game showing it again, and new
            // particles must appear within two frames.
            effect.SetActive(false);
            effect.SetActive(true);
            engine.Frames(2);
            Assert.True(effect.GetComponent<ParticleSystem>()!.ParticleCount > 0, $"{recipe.Name} does not replay when shown again");
            // A held effect does not end by itself, so it is removed here before the next recipe
            // plays.
            effect.Destroy();
        }
        // The materials for special looks lie in the same bundle; each must come back with its own
        // shader.
        Assert.Equal(Shaders.Ice, bundle.LoadAsset<Pinebrake.Engine.Material>(Looks.Ice)!.Shader);
        Assert.Equal(Shaders.Clone, bundle.LoadAsset<Pinebrake.Engine.Material>(Looks.Clone)!.Shader);
        Assert.Equal(Shaders.Transform, bundle.LoadAsset<Pinebrake.Engine.Material>(Looks.Transform)!.Shader);
        Assert.Empty(engine.Errors);
    }

    [Fact]
    public void AScreenLoadsWithItsSpritesAndItsButtonsCallTheCopiedView()
    {
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        // Run before the bundle is loaded, so that the view's component type is known when the
        // screen is built.
        Init.RegisterBundleTypes();
        var catalog = new BundleCatalog(Path.Combine(engine.Host.DataFolder, "bundles"), Path.Combine(_bakes.First, "bundles"));
        var bundle = catalog.Load("ui/testloginui.ab");
        // The button sprites live in another bundle, so the screen's bundle has to name it as a
        // dependency.
        Assert.Contains("ui/commonsatlas.ab", bundle.Dependencies);
        var canvas = new SceneObject("Canvas", rect: true);
        var screen = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>(TestLogin.ViewName)!, canvas.Transform);
        engine.Frame();

        var view = screen.GetComponent<TestLogin>()!;
        var local = screen.Transform.Find(TestLogin.LocalPath)!.SceneObject.GetComponent<Button>()!;
        var gm = screen.Transform.Find(TestLogin.GMPath)!.SceneObject.GetComponent<Button>()!;
        // The target must be the view on this copy. A call still bound to the template's view
        // would fail, and so would a second call on the same button.
        Assert.Equal([(view, nameof(TestLogin.OnClickLocal))], local.OnClick.Calls.Select(c => (c.Target, c.Method)));
        Assert.Equal([(view, nameof(TestLogin.OnClickGM))], gm.OnClick.Calls.Select(c => (c.Target, c.Method)));

        // Traces the loaded sprite back to its bundle, atlas and name, which shows that the
        // reference across bundles was resolved to the right picture.
        Assert.Equal(new AssetRef("ui/commonsatlas.ab", Catalogue.CommonsAtlas, "Button_Green"), AssetRef.Of(local.GetComponent<Image>()!.Sprite!));
        // Inactive objects are included, so parts of the screen that start hidden must also be on
        // the UI layer and keep the smallest text size.
        Assert.All(screen.GetComponentsInChildren<Transform>(includeInactive: true), t => Assert.Equal(Layers.UI, t.SceneObject.Layer));
        Assert.All(screen.GetComponentsInChildren<Text>(includeInactive: true), t => Assert.True(t.FontSize >= UiStyle.SmallestText, $"{t.Name} is {t.FontSize} units"));
        Assert.Empty(engine.Errors);
    }

    /// <summary>
    /// Returns the bytes of one file inside a bundle of the first bake, a bundle being a zip
    /// archive. The name must match the entry's full path with "/" between folders; a missing entry
    /// fails the test with a message naming both. The bytes are copied out, so they outlive the
    /// closed archive.
    /// </summary>
    private byte[] Entry(string bundle, string file)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(_bakes.First, "bundles", bundle));
        var entry = zip.GetEntry(file) ?? throw new Xunit.Sdk.XunitException($"{bundle} lacks {file}");
        using var s = entry.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }
}
