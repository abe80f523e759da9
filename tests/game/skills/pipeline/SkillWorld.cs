using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Tests.Game.Skills.Pipeline;

/// <summary>A small battle for casts: the buff world's stage, monsters and heroine, with her fight item, pets with skills, and
/// frames that run the per-frame callbacks and the interval timers as the game's frame step does.</summary>
/// <remarks>Make it only inside fresh statics.</remarks>
internal sealed class SkillWorld : IDisposable
{
    public const double Step = BuffWorld.Step;

    public readonly BuffWorld World = new();
    public readonly List<string> Logged = new();
    private readonly Action<LogKind, string, string> onLog;

    public SkillWorld()
    {
        onLog = (_, text, _) => Logged.Add(text);
        Log.Logged += onLog;
        // Damage numbers need the UI root, its layers and a main camera; the layers are made by hand.
        var canvas = new SceneObject("Canvas(UIManager)", rect: true);
        canvas.RectTransform.SizeDelta = new Vector2(1080, 2248);
        UIMgr.root = canvas.RectTransform;
        for (int i = 0; i < UIMgr.layers.Length; i++)
            UIMgr.layers[i] = new SceneObject("Layer" + i, canvas.Transform, rect: true).RectTransform;
        new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
    }

    /// <summary>Files a hero skill row.</summary>
    public static SkillConfig HeroRow(int id, int type, float destroyTime = 1f)
    {
        var row = new SkillConfig { id = id, type = type, group = 1, destroyTime = destroyTime };
        SkillConfig.dictionary[id] = row;
        return row;
    }

    /// <summary>Files a pet or monster skill row.</summary>
    public static MonsterSkillConfig PetRow(int id, int type, float cd, float minRange = 0f, float maxRange = 10f)
    {
        var row = new MonsterSkillConfig { id = id, type = type, cd = cd, minAttackRange = minRange, maxAttackRange = maxRange };
        MonsterSkillConfig.dictionary[id] = row;
        return row;
    }

    /// <summary>The heroine with her fight item, as the stage equips her.</summary>
    public Hero Hero()
    {
        var hero = World.Hero();
        hero.SceneObject.AddComponent<SkillInit>();
        return hero;
    }

    /// <summary>A pet at <paramref name="position"/> with the skill ids <paramref name="skills"/>, equipped as the pets are; its own
    /// behaviour is switched off, so that only its fight item acts.</summary>
    public Pet Pet(Vector3 position, params string[] skills)
    {
        var obj = new SceneObject("Pet_1", World.Stage.Transform);
        obj.Transform.Position = position;
        var pet = obj.AddComponent<Pet>();
        pet.Enabled = false;
        pet.petCfg = new PetConfig { id = 1, skill = skills };
        obj.AddComponent<CommonSKillInit>();
        return pet;
    }

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += Step)
            Frame();
    }

    public void Frame()
    {
        World.Engine.Frame(Step);
        FrameManager.Run();
        TimerManager.Run((float)Time.RealtimeSinceStartup);
    }

    public void Dispose()
    {
        Log.Logged -= onLog;
        World.Dispose();
    }
}
