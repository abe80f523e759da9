using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>What the heroine's skill kinds share: their effect objects, kept in her list, and the tick that ends them.</summary>
internal static class HeroSkillEffects
{
    /// <summary>The period of every effect timer (s).</summary>
    public const float TickSeconds = 0.1f;

    /// <summary>What one tick takes from an effect's time left (s).</summary>
    public const float TickStep = 0.1f;

    /// <summary>A ready effect object of <paramref name="asset"/>, joined to her running skills and to the cast's keeping.</summary>
    /// <remarks>An asset the bundles lack is logged and stood in for by an empty object of its name, so that the cast still
    /// runs its course and ends.</remarks>
    public static SceneObject Take(string asset, Hero hero, CastScope cast)
    {
        var effect = ReadyEffect(asset);
        effect.SetActive(true);
        hero.skillObj.Add(effect);
        cast.Own(effect);
        return effect;
    }

    private static SceneObject ReadyEffect(string asset)
    {
        try
        {
            return Stockroom.GetInstance(asset);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            Log.Error("找不到技能特效: " + asset);
            return new SceneObject(asset);
        }
    }

    /// <summary>Puts <paramref name="effect"/> at the world position and rotation of <paramref name="at"/>, with no parent.</summary>
    public static void PlaceAt(SceneObject effect, Transform at)
    {
        effect.Transform.SetParent(null, true);
        effect.Transform.Position = at.Position;
        effect.Transform.Rotation = at.Rotation;
    }

    /// <summary>Puts <paramref name="effect"/> under <paramref name="parent"/> at <paramref name="localPosition"/>, its local rotation
    /// all zero as the effect assets expect.</summary>
    public static void PlaceUnder(SceneObject effect, Transform parent, Vector3 localPosition)
    {
        effect.Transform.SetParent(parent, false);
        effect.Transform.LocalPosition = localPosition;
        effect.Transform.LocalRotation = default;
    }

    /// <summary>Ends an effect: its timer stops, it leaves her list and goes.</summary>
    public static void End(SceneObject? effect, Hero? hero)
    {
        if (effect == null)
            return;
        TimerManager.UnRegister(effect);
        hero?.skillObj.Remove(effect);
        if (effect.Exists)
            effect.Destroy();
    }

    /// <summary>Whether an effect of hers can no longer be ticked: it or she is gone.</summary>
    public static bool Gone(SceneObject? effect, Hero? hero) =>
        effect == null || !effect.Exists || hero == null || !hero.Exists;
}
