using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Places a pet skill's effect on a monster, one at a time for each pet.</summary>
public sealed class PetCreateEffectObj : Singleton<PetCreateEffectObj>
{
    /// <summary>The prefix of a placed effect's name, before the pet's id.</summary>
    public const string EffectPrefix = "PetSkillObj_";

    /// <summary>The last effect object placed.</summary>
    public SceneObject? EffectObj;

    /// <summary>Places the effect of <paramref name="cfg"/> where <paramref name="monster"/> stands, for the row's time; nothing
    /// while that pet's effect is still out.</summary>
    /// <remarks>The skill trigger that hurts what the effect touches comes with the pets' skills.</remarks>
    public void CreateEffect(PetConfig cfg, Actor monster)
    {
        string name = EffectPrefix + cfg.id.ToString(CultureInfo.InvariantCulture);
        if (SceneObject.Find(name) != null)
            return;
        var effect = Stockroom.GetInstance(cfg.effectName);
        effect.Name = name;
        effect.AddComponent<DestroyForTime>().duration = cfg.effectTime;
        var from = monster.Transform;
        effect.Transform.SetParent(from.Parent, false);
        effect.Transform.LocalPosition = from.LocalPosition;
        effect.Transform.LocalRotation = from.LocalRotation;
        effect.Transform.LocalScale = from.LocalScale;
        EffectObj = effect;
    }
}
