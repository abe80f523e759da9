/*
 * Builds content from the game's own recipes or a small probe, breaks something in it, and asserts
 * the wording of the problems reported. RealContent gives each caller a new Content, so one test's
 * additions and removals do not reach the next. A test then either calls RunAll, which throws one
 * BakeException whose message gathers the problems, or runs a single check, which yields them as
 * strings. Assertions with Contains tolerate further problems, while those comparing a whole list
 * also prove that nothing else is reported.
 */
using System.Numerics;
using Pinebrake.Assets;
using Xunit;

namespace Pinebrake.Tests.Assets;

/// <summary>Each content check finds the fault it is named for, on the real recipes made faulty.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// The baseline for the tests below: because RunAll does not throw on RealContent as it stands,
    /// a throw after a change is caused by that change.
    /// </summary>
    [Fact]
    public void TheRealContentPassesEveryCheck()
    {
        var content = RealContent();
        ContentCheck.RunAll(content);
    }

    /// <summary>
    /// The first string picks a case in the switch below and the second is a fragment of the
    /// expected message. A key without a case would break nothing, so its row would fail for want
    /// of an exception.
    /// </summary>
    public static TheoryData<string, string> ModelFaults => new()
    {
        { "no-swing", $"lacks the clip '{HeroineClips.Swing}'" },
        { "no-hit-event", $"clip '{HeroineClips.Swing}' lacks the event '{HeroineClips.HitEvent}'" },
        { "no-hand", $"lacks the hang point '{Heroine.HandBone}'" },
        { "no-death", $"lacks the clip '{HornedBlob.Death}'" },
        { "late-event", "lies outside" },
        { "unknown-bone", "moves the unknown bone 'tail_X9'" },
        { "no-crit-event", $"clip 'Attack03' lacks the event 'AttackFrame_02'" },
        { "no-skill-over", $"clip 'Skill_501001' lacks the event 'SkillOver'" },
        { "ranged-no-shot", $"{SeedSprite.Name} clip 'Magic01L' lacks the event 'PetMagic01L'" },
        { "boss-no-cast", $"{StumpGolem.Name} lacks the clip 'Singskill01'" },
        { "no-mask-point", $"{HornedBlob.Name} lacks the hang point 'Mask_Reference01'" },
    };

    [Theory]
    [MemberData(nameof(ModelFaults))]
    public void ModelsLackingWhatTheirRoleNeedsAreNamed(string fault, string expected)
    {
        var content = RealContent();
        // The two models that most cases damage are built apart from the content and put into it
        // after the switch. Cases for other models replace their own entry and leave these two
        // whole.
        var body = Heroine.Body();
        var blob = HornedBlob.Build();
        switch (fault)
        {
            case "no-swing": body.Clips.RemoveAll(c => c.Name == HeroineClips.Swing); break;
            case "no-hit-event": body.FindClip(HeroineClips.Swing)!.Events.RemoveAll(e => e.Name == HeroineClips.HitEvent); break;
            case "no-hand": body = WithoutBone(body, Heroine.HandBone); break;
            case "no-death": blob.Clips.RemoveAll(c => c.Name == HornedBlob.Death); break;
            // Time 5 is past the end of the idle clip, which is what the expected "lies outside"
            // refers to.
            case "late-event": body.FindClip(HeroineClips.Idle)!.Event(5f, "Late"); break;
            // Adds a track for a bone the blob's skeleton does not have; the clip itself stays
            // present and named as before.
            case "unknown-bone": blob.FindClip(HornedBlob.Idle)!.Rotate("tail_X9", (0, Vector3.Zero)); break;
            case "no-crit-event": body.FindClip("Attack03")!.Events.RemoveAll(e => e.Name == "AttackFrame_02"); break;
            case "no-skill-over": body.FindClip("Skill_501001")!.Events.RemoveAll(e => e.Name == "SkillOver"); break;
            case "no-mask-point": blob = WithoutBone(blob, "Mask_Reference01"); break;
            case "ranged-no-shot":
                var sprite = SeedSprite.Build();
                sprite.FindClip("Magic01L")!.Events.RemoveAll(e => e.Name == "PetMagic01L");
                // The entry under the model's name is overwritten, so the checks see the damaged
                // sprite in place of the one RealContent stored.
                content.Models[sprite.Name] = (sprite, "models/monsters/SeedSprite.cs");
                break;
            case "boss-no-cast":
                var golem = StumpGolem.Build();
                golem.Clips.RemoveAll(c => c.Name == "Singskill01");
                content.Models[golem.Name] = (golem, "models/monsters/StumpGolem.cs");
                break;
        }
        // Assigned after the switch because WithoutBone returns a new model: storing body or blob
        // earlier would leave the whole one in the content.
        content.Models[body.Name] = (body, "models/Heroine.cs");
        content.Models[blob.Name] = (blob, "models/HornedBlob.cs");
        var e = Assert.Throws<BakeException>(() => ContentCheck.RunAll(content));
        Assert.Contains(expected, e.Message);
        // Whatever the fault, the message must also carry the recipe's source path, so that the
        // author knows which file to open.
        Assert.Contains("models/", e.Message);
    }

    [Fact]
    public void ThePetKitGivesWhatAPetNeedsAndAPetWithoutItsShotIsNamed()
    {
        // Builds a new pet on each call, so taking the event from one leaves the other complete.
        static ToyModel Pet(bool withShot)
        {
            var pet = new ToyModel("Probe_Pet", ModelRole.Pet);
            MonsterKit.Rig(pet.Skeleton, new MonsterKit.Frame(new(0, 0.2f, 0), new(0, 0.6f, 0), new(0, 0.9f, 0), new(0.3f, 0.6f, 0), new(0.3f, 0.4f, 0), new(0.45f, 0.3f, 0.1f), new(0.15f, 0.15f, 0)));
            PetClips.Add(pet, HornedBlob.Moves);
            if (!withShot)
                pet.FindClip("Magic01R")!.Events.RemoveAll(e => e.Name == "PetMagic01R");
            return pet;
        }
        var content = new Content();
        content.Models["Probe_Pet"] = (Pet(withShot: true), "models/Probe.cs");
        // Only the role and event time checks run here, on a content holding nothing but the probe
        // pet, and neither may report anything.
        Assert.Empty(new ModelRoleCheck().Run(content).Concat(new ClipEventTimeCheck().Run(content)));
        Assert.Contains(Pet(true).FindClip("Attack01L")!.Events, e => e.Name == "PetAttackFrame_01");
        content.Models["Probe_Pet"] = (Pet(withShot: false), "models/Probe.cs");
        // Equality on the whole list shows that losing the right-hand shot event gives exactly one
        // problem and that the untouched left-hand clip is not blamed.
        Assert.Equal(["models/Probe.cs: Probe_Pet clip 'Magic01R' lacks the event 'PetMagic01R'"], new ModelRoleCheck().Run(content));
    }

    [Fact]
    public void APetFamilyWhoseIconsOrEffectAreNotBakedIsNamed()
    {
        var content = RealContent();
        // RealContent carries no pet effects, pet icons or pet references, so they are added here.
        // The RunAll that follows must pass, which ties the later failure to the two removals.
        content.Effects.AddRange(PetEffects.All);
        foreach (var svg in Directory.GetFiles(Path.Combine(Program.SourceRoot(), "sprites", "pets"), "*.svg"))
            content.Sprites[Path.GetFileNameWithoutExtension(svg)] = "sprites/pets";
        content.References.AddRange(PetCatalogue.References());
        ContentCheck.RunAll(content);

        // Two different families are damaged, one in its icon and one in its effect, so the single
        // exception has to name both with their own sources.
        content.Sprites.Remove(PetCatalogue.HeadIcon(PebbleHedgehog.Name));
        content.Effects.RemoveAll(e => e.Name == PetEffects.NameOf(StarDeer.Name));
        var e = Assert.Throws<BakeException>(() => ContentCheck.RunAll(content));
        Assert.Contains($"models/pets/PebbleHedgehog.cs: missing sprite '{PetCatalogue.HeadIcon(PebbleHedgehog.Name)}'", e.Message);
        Assert.Contains($"models/pets/StarDeer.cs: missing effect '{PetEffects.NameOf(StarDeer.Name)}'", e.Message);
    }

    [Fact]
    public void ActorTemplatesLackingAComponentOrAHangPointAreNamed()
    {
        var content = RealContent();
        // A monster left undressed, and a base whose hit box is missing: the holder's field stays empty.
        var bare = ActorCatalogue.All.Single(a => a.Name == MushroomWalker.Name) with { Dress = Dressing.None };
        // The good templates of both names go first; otherwise the faulty ones would stand beside
        // them in the list.
        content.Templates.RemoveAll(t => t.Name == bare.Name || t.Name == ActorCatalogue.HeroBaseName);
        // The returned list is dropped: what counts is the template that Add leaves in the content
        // for the checks.
        ActorTemplates.Add(new Pinebrake.Engine.BundleWriter("probe.ab"), bare, content).ToList();
        var noBox = ActorCatalogue.All.Single(a => a.Name == ActorCatalogue.HeroBaseName) with
        {
            Dress = root =>
            {
                // The normal dressing must run first, since it makes the box that the next line
                // finds and detaches.
                Dressing.HeroBase(root);
                root.Transform.Find("HitSkillCheckBox")!.SetParent(null);
            },
        };
        ActorTemplates.Add(new Pinebrake.Engine.BundleWriter("probe.ab"), noBox, content).ToList();
        var e = Assert.Throws<BakeException>(() => ContentCheck.RunAll(content));
        Assert.Contains($"models/monsters/MushroomWalker.cs: template {MushroomWalker.Name} lacks the component MonsterModelReference", e.Message);
        Assert.Contains($"template {MushroomWalker.Name} lacks the component NavAgent", e.Message);
        // One detached box shows up twice: as an absent object, and below as an unfilled field on
        // the holder.
        Assert.Contains($"template {ActorCatalogue.HeroBaseName} lacks the object 'HitSkillCheckBox'", e.Message);
        Assert.Contains($"template {ActorCatalogue.HeroBaseName} HeroBaseModelReference.m_HitSkillCheckBox is not filled", e.Message);
    }

    [Fact]
    public void MissingReferencesAreNamedWithTheirSource()
    {
        var content = RealContent();
        // The middle value is the kind, which decides where the name is looked up; a sound and a
        // sprite are tried so that both lookups are covered.
        content.References.Add(("worlds/PineMeadow.cs", "sound", "Bgm_Nowhere"));
        content.References.Add(("screens/Probe.cs", "sprite", "Icon_Nothing"));
        var e = Assert.Throws<BakeException>(() => ContentCheck.RunAll(content));
        Assert.Contains("[MissingReferenceCheck] worlds/PineMeadow.cs: missing sound 'Bgm_Nowhere'", e.Message);
        Assert.Contains("screens/Probe.cs: missing sprite 'Icon_Nothing'", e.Message);
    }

    [Fact]
    public void ASoundTableRowWithoutItsClipOrADeathVariantIsNamed()
    {
        var content = RealContent();
        content.Sounds.Remove(BattleSounds.HeroHit);
        // Adding 4 to the string appends the digit, giving the name of one numbered variant, the
        // same one the last assertion spells out. The references read from the sound table in
        // RealContent still ask for it.
        content.Sounds.Remove(BattleSounds.MonsterDie + 4);
        var e = Assert.Throws<BakeException>(() => ContentCheck.RunAll(content));
        Assert.Contains($"tables/SoundConfig.csv: missing sound '{BattleSounds.HeroHit}'", e.Message);
        Assert.Contains($"tables/SoundConfig.csv: missing sound '{BattleSounds.MonsterDie}4'", e.Message);
    }

    [Fact]
    public void EffectsThatWouldStayForeverAreNamed()
    {
        var content = RealContent();
        content.Effects.Add(new EffectRecipe("Fx_Forever", "effects/Probe.cs") { Looping = true });
        content.Effects.Add(new EffectRecipe("Fx_Litter", "effects/Probe.cs") { StopAction = Pinebrake.Engine.StopAction.None });
        // Looping is right for a held effect, so it is not reported as endless. The fault is its
        // stop action, left at the default, which removes it.
        content.Effects.Add(new EffectRecipe("Fx_Vanishing", "effects/Probe.cs") { Held = true, Looping = true });
        // The real effects stay in the content, so the exact list below also proves that none of
        // them is reported.
        var problems = new EffectEndsItselfCheck().Run(content).ToList();
        Assert.Equal(
        [
            "effects/Probe.cs: effect Fx_Forever loops, so it never ends", "effects/Probe.cs: effect Fx_Litter stays when its particles are gone",
            "effects/Probe.cs: effect Fx_Vanishing is held by the game but removes itself",
        ], problems);
    }

    [Fact]
    public void WaypointsOffTheMeshOrOnAnotherIslandAreUnreachable()
    {
        var world = new WorldRecipe("Probe", "Points9");
        var nav = world.NavMesh;
        // Two unit squares with a gap between them.
        foreach (float x0 in new[] { 0f, 5f })
        {
            // Index of the square's first vertex, 0 and then 4. The second square's triangles are
            // thus 4,6,5 and 4,7,6, sharing no vertex with the first, which makes it a separate
            // island.
            int s = nav.Vertices.Count;
            nav.Vertices.AddRange([new(x0, 0, 0), new(x0 + 1, 0, 0), new(x0 + 1, 0, 1), new(x0, 0, 1)]);
            nav.Triangles.AddRange([s, s + 2, s + 1, s, s + 3, s + 2]);
        }
        // A and B stand on the first square, though B is only in its second triangle, so reaching
        // it means crossing the shared diagonal. C is on the other square, and D at x = 3 is in
        // the gap between x = 1 and x = 5.
        world.Waypoints.Add(new Waypoint("A", new Vector3(0.5f, 0, 0.5f)));
        world.Waypoints.Add(new Waypoint("B", new Vector3(0.2f, 0, 0.9f)));
        world.Waypoints.Add(new Waypoint("C", new Vector3(5.5f, 0, 0.5f)));
        world.Waypoints.Add(new Waypoint("D", new Vector3(3f, 0, 0.5f)));
        var content = new Content();
        content.Worlds.Add((world, "worlds/Probe.cs"));
        var problems = new WaypointReachCheck().Run(content).ToList();
        Assert.Equal(["worlds/Probe.cs: waypoint C cannot be reached from A", "worlds/Probe.cs: waypoint D is off the navigation mesh"], problems);
    }

    [Fact]
    public void WaypointSpacingWantsNeighboursEightToTwelveApartAndOneFarAway()
    {
        var world = new WorldRecipe("Probe", "Points9");
        for (int i = 0; i < 10; i++)
            world.Waypoints.Add(new Waypoint($"P{i}", new Vector3(i * 10f, 0, 0)));
        // The points stand at 0, 10, up to 80, and the last moves from 90 to 81. P8 and P9 are
        // then 1 apart and both fail, while P7 at 70 still has neighbours at 10.
        world.Waypoints[9] = new Waypoint("P9", new Vector3(81f, 0, 0));
        var content = new Content();
        content.Worlds.Add((world, "worlds/Probe.cs"));
        var problems = new WaypointSpacingCheck().Run(content).ToList();
        Assert.Equal(["worlds/Probe.cs: waypoint P8 has its nearest neighbour 1 away, not 8-12", "worlds/Probe.cs: waypoint P9 has its nearest neighbour 1 away, not 8-12"], problems);

        // Leaves P0, P1 and P2 at 0, 10 and 20. P1's farthest waypoint is 10 away and even the
        // ends are only 20 apart, short of 25. Contains is used because other waypoints are
        // reported too.
        world.Waypoints.RemoveRange(3, 7);
        problems = new WaypointSpacingCheck().Run(content).ToList();
        Assert.Contains("worlds/Probe.cs: Probe has 3 waypoints, fewer than 10", problems);
        Assert.Contains("worlds/Probe.cs: waypoint P1 has no other waypoint 25 or more away", problems);
    }

    /// <summary>
    /// Collects models, actor templates, the meadow world, sounds, effects and the references to
    /// them, each with the source path that problems quote. Sprites and pet content are left out,
    /// so a test that needs them adds them.
    /// </summary>
    private static Content RealContent()
    {
        var content = new Content();
        foreach (var (source, _, build) in Catalogue.Models)
        {
            var model = build();
            content.Models[model.Name] = (model, source);
        }
        foreach (var actor in ActorCatalogue.All)
            ActorTemplates.Add(new Pinebrake.Engine.BundleWriter(actor.Bundle), actor, content).ToList();
        content.Worlds.Add((PineMeadow.Build(), "worlds/PineMeadow.cs"));
        foreach (var sound in Sounds.All)
            content.Sounds[sound.Name] = "sounds/Sounds.cs";
        content.References.Add(("worlds/PineMeadow.cs", "model", HornedBlob.Name));
        content.Effects.AddRange(SwordEffects.All);
        content.Effects.AddRange(BattleEffects.All);
        foreach (var sound in BattleSounds.All())
            content.Sounds[sound.Name] = "sounds/BattleSounds.cs";
        // These references make the sound table's rows count: without them, removing a sound would
        // leave nothing asking for it.
        content.References.AddRange(BattleSounds.TableReferences(Path.Combine(Program.SourceRoot(), "tables", BattleSounds.TableFile)));
        return content;
    }

    /// <summary>
    /// Copies name, role, bones, clips and parts into a new model, leaving out the named bone. The
    /// lists are new but their elements are shared with the source, so changing a clip through the
    /// copy changes the source's clip too.
    /// </summary>
    private static ToyModel WithoutBone(ToyModel source, string bone)
    {
        var copy = new ToyModel(source.Name, source.Role);
        foreach (var b in source.Skeleton.Bones.Where(b => b.Name != bone))
            copy.Skeleton.Bones.Add(b);
        copy.Clips.AddRange(source.Clips);
        copy.Parts.AddRange(source.Parts);
        return copy;
    }
}
