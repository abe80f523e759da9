using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Monster
{
    public const uint BuffOnSelf = 1;
    public const uint BuffOnGiven = 2;
    public const uint BuffOnEveryMonster = 3;
    public const uint BuffOnPet = 4;

    /// <summary>Applies the row <see cref="buffID"/> by its target code, with this monster as source: 1 itself, 2 <paramref name="m"/>, 3 every monster of the stage, 4 the last pet placed.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public void BuffLoad(Actor m)
    {
        var row = BuffConfig.Get(buffID);
        foreach (var target in BuffTargets(row.target, m))
            HandleBuff.Show(row, this, target);
    }

    private IEnumerable<SceneObject> BuffTargets(uint code, Actor m)
    {
        switch (code)
        {
            case BuffOnSelf:
                yield return SceneObject;
                break;
            case BuffOnGiven:
                yield return m.SceneObject;
                break;
            case BuffOnEveryMonster:
                foreach (var monster in (stage?.monsters ?? []).ToArray())
                    yield return monster.SceneObject;
                break;
            case BuffOnPet when Pet.ins is { Exists: true } pet:
                yield return pet.SceneObject;
                break;
        }
    }
}
