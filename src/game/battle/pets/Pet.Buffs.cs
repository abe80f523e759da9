using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Pet
{
    public const uint BuffOnSelf = 1;
    public const uint BuffOnEveryMonster = 2;
    public const uint BuffOnGiven = 3;
    public const uint BuffOnPet = 4;

    /// <summary>Applies buff row <paramref name="id"/> with the heroine as source, by its target code: 1 this pet, 2 every monster of the stage, 3 <paramref name="m"/>, 4 the last pet placed.</summary>
    /// <exception cref="KeyNotFoundException">The table has no such row.</exception>
    public void BuffLoad(Actor m, int id)
    {
        var row = BuffConfig.Get(id);
        Log.Info("宠物释放了Buff" + row.target.ToString(CultureInfo.InvariantCulture));
        if (Hero.ins is not { } source)
            return;
        switch (row.target)
        {
            case BuffOnSelf:
                HandleBuff.Show(row, source, SceneObject);
                break;
            case BuffOnEveryMonster:
                foreach (var monster in enemies.ToArray())
                    HandleBuff.Show(row, source, monster.SceneObject);
                break;
            case BuffOnGiven:
                HandleBuff.Show(row, source, m.SceneObject);
                break;
            case BuffOnPet when ins is { Exists: true } pet:
                HandleBuff.Show(row, source, pet.SceneObject);
                break;
        }
    }
}
