using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A passive ability attached to one actor, its owner: it hears the owner's frame, blows dealt and taken and critical swings, and may carry stat bonuses.</summary>
/// <remarks>Made and removed by the owner's registry (<see cref="Actor.AddElf"/>, <see cref="Actor.RemoveElf(uint)"/>); the kinds by id are in <see cref="ElfKinds"/>.</remarks>
public abstract class Elf
{
    /// <summary>The kind's id, 1 to 17.</summary>
    public readonly uint id;

    public readonly Actor owner;

    /// <summary>The argument given at attachment; no kind reads it.</summary>
    public readonly object? args;

    /// <summary>Stat bonuses the owner's stat rebuild adds; none unless the kind sets them.</summary>
    public List<Property>? addProperties;

    protected Elf(uint id, Actor owner, object? args)
    {
        this.id = id;
        this.owner = owner;
        this.args = args;
        owner.onUpdated += OnUpdated;
        owner.onSetAttackDamage += OnSetAttackDamage;
        owner.onGetAttackDamage += OnGetAttackDamage;
        owner.onCrit += OnCrit;
    }

    /// <summary>Lets go of the owner's events and of what the kind holds; the registry calls it as the passive is removed.</summary>
    public virtual void Destory()
    {
        owner.onUpdated -= OnUpdated;
        owner.onSetAttackDamage -= OnSetAttackDamage;
        owner.onGetAttackDamage -= OnGetAttackDamage;
        owner.onCrit -= OnCrit;
    }

    /// <summary>The registry asks again for a passive the owner already has.</summary>
    public virtual void Reactivate() { }

    /// <summary>At the end of each frame step of the owner, alive or dying.</summary>
    public virtual void OnUpdated() { }

    /// <summary>The owner deals a normal hit, before the target takes it.</summary>
    public virtual void OnSetAttackDamage(float damage) { }

    /// <summary>The owner lost HP to a normal hit.</summary>
    public virtual void OnGetAttackDamage(float damage, Actor attacker) { }

    /// <summary>The owner landed a critical swing.</summary>
    public virtual void OnCrit() { }

    /// <summary>The stage's monsters, in list order, strictly nearer to the owner than <paramref name="distance"/> in space.</summary>
    public List<Actor> GetAroundEnemies(float distance)
    {
        var around = new List<Actor>();
        if (Actor.stage == null)
            return around;
        var at = owner.Transform.Position;
        foreach (var monster in Actor.stage.monsters)
        {
            if (Vector3.Distance(monster.Transform.Position, at) < distance)
                around.Add(monster);
        }
        return around;
    }

    /// <summary>A uniform draw in [0, 1).</summary>
    protected static float Draw() => Rng.Value;

    /// <summary>An instance of the effect asset <paramref name="name"/>; none when the bundles lack it.</summary>
    protected static SceneObject? Effect(string name) => CommonAddBuff.Effect(name, "");

    /// <summary>Shows the effect <paramref name="name"/> on the UI below the main screen, over the world point <paramref name="at"/> raised by <paramref name="lift"/> canvas units.</summary>
    /// <remarks>The effect's template ends it.</remarks>
    protected static void ShowOnUI(string name, Vector3 at, float lift)
    {
        var effect = Effect(name);
        if (effect == null)
            return;
        UIManager.AddChild(effect, UILayer.BelowMainUI);
        var p = UIMgr.MainCamera2Canvas(at);
        effect.Transform.LocalPosition = new Vector3(p.X, p.Y + lift, 0f);
        effect.Transform.LocalScale = new Vector3(UIEffectScale);
    }

    /// <summary>The scale of a 3D effect among widgets.</summary>
    private const float UIEffectScale = 100f;
}
