using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;

namespace Pinebrake.Tests.Game.Battle.Hero;

/// <summary>A small battle for the heroine: the player world's tables plus outfits, levels, buffs and pets, pooled stand-in models, a stage and the heroine built from a new record.</summary>
/// <remarks>Make it only inside a fresh load context: tables, the record, the pool and the heroine are statics.</remarks>
internal sealed class HeroWorld : IDisposable
{
    /// <summary>
    /// These ids tie the rows in AddRows to the tests that look them up. The digit in a clothing
    /// name matches the row's EffectNum: Body4 and Body4b differ in model but share EffectNum 4,
    /// while Body5 changes both.
    /// </summary>
    public const uint Weapon4 = 650410;
    public const uint Body4 = 650420;
    public const uint Hair4 = 650430;
    public const uint Body4b = 650421;
    public const uint Body5 = 650520;
    public const uint Weapon5 = 650510;
    /// <summary>
    /// Quality 2 and star 1 with bonus properties, so it raises the heroine's attack and deals
    /// damage. CheapPet has quality 0 and an empty property, which makes it the case that deals
    /// none.
    /// </summary>
    public const uint Pet = 10101;
    public const uint CheapPet = 10201;

    /// <summary>Copies of each stand-in model kept in the pool.</summary>
    private const int Copies = 6;

    /// <summary>
    /// Pooled as bare objects: the constructor gives them a name and adds no component.
    /// </summary>
    private static readonly string[] Effects =
    [
        "Buff9003B_chixu", "fanshang", "yaoshuichuansong01", "yaoshuichuansong02", "Bing01", "Bing02", "fuhuo", "shengminghuifu", "xixue",
        "model0004a1", "model0004a2", "model0004a3", "model0004a302", "model0004b", "model0004c",
        "model0005a1", "model0005a2", "model0005a3", "model0005a302", "model0005b", "model0005c", "AttackY",
    ];

    private static readonly string[] HeroClips =
    [
        AnimationName.Attack01, AnimationName.Attack02, AnimationName.Attack03, AnimationName.Attack_idle01, AnimationName.Move01,
        AnimationName.Pass01, AnimationName.Pass02, AnimationName.Win01, AnimationName.Guide01, AnimationName.Revive01,
    ];

    private static readonly string[] PetClips = [AnimationName.Attack01L, AnimationName.Idle01, AnimationName.Move01];

    public readonly string Folder = PlayerWorld.NewFolder();
    public readonly Runtime Runtime;
    public readonly PlayerVO Record;
    public readonly TestStage Stage = new();
    public readonly SceneObject StageObject;
    /// <summary>
    /// Filled from the moment the constructor hooks the log, so an empty list at a test's end also
    /// covers the start-up.
    /// </summary>
    public readonly List<string> Errors = new();
    /// <summary>
    /// Kept in a field because Dispose must hand the same delegate to the event to unhook it.
    /// </summary>
    private readonly Action<LogKind, string, string> onLog;
    private Pinebrake.Game.Hero? hero;

    public HeroWorld(Action<PlayerVO>? beforeHero = null)
    {
        onLog = (kind, text, _) =>
        {
            if (kind is LogKind.Error or LogKind.Exception)
                Errors.Add(text);
        };
        // Hooked before Start and Boot, so that errors logged while tables load and the record is
        // made are collected too.
        Log.Logged += onLog;
        Runtime = PlayerWorld.Start(Folder, more: AddRows);
        Record = PlayerWorld.Boot();
        StageObject = new SceneObject("Stage");
        Stage.Transform = StageObject.Transform;
        MakeScreen();
        Global.ExitFightRecovery = 0.1f;
        // The pool is stocked here, before Hero can be read, so the models named in the rows are
        // waiting when she is made.
        foreach (var name in new[] { "Role04_Body", "Role04_Body_b", "Role05_Body" })
            Pool(name, () => Body(name));
        foreach (var name in new[] { "Role04_Hair", "Role04_Weapon", "Role05_Weapon" })
            Pool(name, () => Part(name));
        foreach (var name in Effects)
            Pool(name, () => new SceneObject(name));
        Pool("PetModel", () => PetModel("PetModel"));
        Pool("HeroHPBar", () =>
        {
            var bar = new SceneObject("HeroHPBar", rect: true);
            bar.AddComponent<HPBar>();
            return bar;
        });
        Actor.stage = Stage;
        // Runs last but before the heroine exists: MakeHero passes Record.hero on, so pets
        // unlocked or levels set here are in place when she is initialised. Reading Hero earlier
        // would build her from the unchanged record.
        beforeHero?.Invoke(Record);
    }

    /// <summary>The floating texts shown so far, oldest first: content, font size and colour.</summary>
    public List<(string Text, int Size, Colour Colour)> Floating() =>
        [.. UIMgr.layers[(int)UILayerType.Layer6]!.Children
            .Select(c => c.SceneObject.GetComponent<HUDText>()?.text)
            .Where(t => t != null)
            .Select(t => (t!.Value, t.FontSize, t.Colour))];

    /// <summary>The heroine, made under the stage object from the live record on first use.</summary>
    public Pinebrake.Game.Hero Hero => hero ??= MakeHero();

    /// <summary>A stand-in monster on the stage at <paramref name="position"/>, with <paramref name="hp"/> hit points.</summary>
    public Dummy Monster(Vector3 position, float hp = 1000f, float dodge = 0f)
    {
        var obj = new SceneObject("Monster", StageObject.Transform);
        obj.Transform.Position = position;
        var monster = obj.AddComponent<Dummy>();
        monster.Join2BaseProperties(Property.HealthPoint, hp);
        monster.Join2BaseProperties(Property.DodgeOdds, dodge);
        // The current hit points are set apart from the base property above, so the monster starts
        // at full health.
        monster.hp = hp;
        // Being a child of the stage object does not list the monster; this entry puts it among
        // the stage's monsters.
        Stage.monsters.Add(monster);
        return monster;
    }

    /// <summary>
    /// The clock advances before the step, so the step works with the new time. The cast needs a
    /// runtime whose host is a SteppedHost.
    /// </summary>
    public void Frame(double seconds = 1.0 / 30)
    {
        ((SteppedHost)Runtime.Host).Advance(seconds);
        Runtime.Step();
    }

    /// <summary>
    /// Steps of a thirtieth of a second: Frames(15) covers half a second in 15 separate updates,
    /// not in one long one. Zero or a negative count does nothing.
    /// </summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    public void Dispose()
    {
        // The log event and Actor.stage are static and would otherwise keep pointing at this world
        // after the test.
        Log.Logged -= onLog;
        Actor.stage = null;
        PlayerWorld.Remove(Folder);
    }

    private Pinebrake.Game.Hero MakeHero()
    {
        var obj = new SceneObject("HeroBaseModel", StageObject.Transform);
        var box = new SceneObject("HitSkillCheckBox", obj.Transform);
        // The check box is made and assigned before the Hero component is added, and SetVO comes
        // before Initialize, so initialising starts with both the model reference and the record's
        // data present.
        var refs = obj.AddComponent<HeroBaseModelReference>();
        refs.m_HitSkillCheckBox = box.Transform;
        var made = obj.AddComponent<Pinebrake.Game.Hero>();
        made.SetVO(Record.hero);
        made.Initialize();
        return made;
    }

    /// <summary>A UI root with its eight layers and a main camera over the field, enough for floating texts and marks.</summary>
    internal static void MakeScreen()
    {
        var root = new SceneObject("UIRoot", rect: true);
        UIMgr.root = root.RectTransform;
        // Fills the whole static array, whatever its length, and names each layer after its index;
        // Floating reads the one at UILayerType.Layer6.
        for (int i = 0; i < UIMgr.layers.Length; i++)
        {
            var layer = new SceneObject("Layer" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), rect: true);
            layer.Transform.SetParent(root.Transform, false);
            UIMgr.layers[i] = layer.RectTransform;
        }
        // Ten up and ten back from the origin, the camera looks down at 45 degrees, so fighters
        // placed near the origin are in view.
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(0f, 10f, -10f);
        eye.Transform.LookAt(Vector3.Zero);
        eye.AddComponent<Camera>();
    }

    /// <summary>
    /// Passed to PlayerWorld.Start as its extra step on the table set. The tables here are replaced
    /// outright, except Parameters, which keeps the rows it already has.
    /// </summary>
    internal static void AddRows(SerializableSet set)
    {
        set.Fashions =
        [
            new FashionConfig { FashionId = Weapon4, FashionType = 1, Model = "Role04_Weapon", EffectNum = 4, FashionStat = "1001,5" },
            new FashionConfig { FashionId = Body4, FashionType = 2, Model = "Role04_Body", EffectNum = 4, FashionStat = "1011,100;1052,0.02" },
            new FashionConfig { FashionId = Hair4, FashionType = 3, Model = "Role04_Hair", EffectNum = 4, FashionStat = "" },
            new FashionConfig { FashionId = Body4b, FashionType = 2, Model = "Role04_Body_b", EffectNum = 4, FashionStat = "" },
            new FashionConfig { FashionId = Body5, FashionType = 2, Model = "Role05_Body", EffectNum = 5, FashionStat = "" },
            new FashionConfig { FashionId = Weapon5, FashionType = 1, Model = "Role05_Weapon", EffectNum = 5, FashionStat = "" },
        ];
        set.Experiences =
        [
            new ExperienceConfig { level = 1, experience = 0 },
            new ExperienceConfig { level = 2, experience = 100 },
            new ExperienceConfig { level = 3, experience = 250 },
            new ExperienceConfig { level = 4, experience = 500 },
            new ExperienceConfig { level = 5, experience = 1000 },
            new ExperienceConfig { level = 6, experience = 2000 },
        ];
        // Buff parameters put a semicolon inside a pair and a comma between pairs, the reverse of
        // FashionStat and the pets' property: 9003 reads as 1001 with 10 and 1052 with 0.1. Row
        // 9001 also carries literal quotes around its text, as the first pet does.
        set.Buffs =
        [
            new BuffConfig { StatusID = 9001, Type = 0, para = "\"1002;0.5\"" },
            new BuffConfig { StatusID = 9002, Type = 1, para = "1002;0.5" },
            new BuffConfig { StatusID = 9003, Type = -1, para = "1001;10,1052;0.1" },
        ];
        set.Pets =
        [
            new PetConfig { id = Pet, atkRange = 2, quality = 2, star = 1, property = "\"1201,0.1;1002,0.05\"", modelID = "PetModel", modelSize = 1, MoveSpeed = 4, PetGroup = 1010 },
            new PetConfig { id = CheapPet, atkRange = 2, quality = 0, star = 0, property = "", modelID = "PetModel", modelSize = 1, MoveSpeed = 4 },
        ];
        // The values differ by column and level, so a wrong lookup shows in the sum. For Pet at
        // level 1, 0.05 from its property, 0.01 from PetMature1 and 0.1 from PetBaseAtk1 give the
        // 0.16 attack ratio that the pet tests expect.
        set.PetExps =
        [
            new PetExpConfig { PetLevel = 1, PetMature1 = 0.01f, PetMature2 = 0.02f, PetMature3 = 0.03f },
            new PetExpConfig { PetLevel = 2, PetMature1 = 0.1f, PetMature2 = 0.2f, PetMature3 = 0.3f },
        ];
        // Appended to the rows already in the set; a null table counts as empty.
        set.Parameters =
        [
            .. set.Parameters ?? [],
            new ParameterConfig { key = "petAttackRatio", value = "0.5" },
            new ParameterConfig { key = "PetBaseAtk1", value = "0.1" },
            new ParameterConfig { key = "PetBaseAtk2", value = "0.2" },
            new ParameterConfig { key = "PetBaseAtk3", value = "0.3" },
        ];
    }

    private static void Pool(string name, Func<SceneObject> make)
    {
        // The factory runs once per copy, so the pool holds separate objects rather than one
        // object pushed six times.
        for (int i = 0; i < Copies; i++)
            ObjectPool.global.Push(make());
    }

    /// <summary>A body model: head and right-hand hang points, its skin, clip events and the heroine's clips.</summary>
    private static SceneObject Body(string name)
    {
        var model = new SceneObject(name);
        // The hang points and the renderer child are added before AutoAppoint runs, so it meets a
        // complete model.
        _ = new SceneObject("head01", model.Transform);
        _ = new SceneObject("weapon_handR_01", model.Transform);
        var renderer = new SceneObject("body", model.Transform).AddComponent<MeshRenderer>();
        renderer.Material = new Material(name + "_look");
        model.AddComponent<HeroModelReference>().AutoAppoint();
        model.AddComponent<HeroSkin>();
        model.AddComponent<AnimationEventDispatcher>();
        AddClips(model, HeroClips);
        return model;
    }

    /// <summary>
    /// A weapon or hair model has its renderer on the root itself, while Body puts it on a child.
    /// </summary>
    private static SceneObject Part(string name)
    {
        var part = new SceneObject(name);
        part.AddComponent<MeshRenderer>().Material = new Material(name + "_look");
        return part;
    }

    private static SceneObject PetModel(string name)
    {
        var model = new SceneObject(name);
        model.AddComponent<NavAgent>();
        // The model brings a slot ring of its own on purpose: the following test checks that a pet
        // drops it.
        model.AddComponent<SlotManager>();
        model.AddComponent<MonsterModelReference>().AutoAppoint();
        model.AddComponent<AnimationEventDispatcher>();
        AddClips(model, PetClips);
        return model;
    }

    private static void AddClips(SceneObject model, string[] names)
    {
        // Clips are one-second loops without events, so tests dispatch the animation events by
        // hand when they want a strike.
        var player = model.AddComponent<Pinebrake.Engine.Animation>();
        foreach (var clip in names)
            player.AddClip(new AnimationClip { Name = clip, Length = 1f, Wrap = ClipWrap.Loop });
    }
}
