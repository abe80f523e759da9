using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A pet effect's volume: it keeps the latest pet's list of monsters at the one that entered last.</summary>
[BundleType]
public sealed class SkillTriggerCheck : Component, ITriggerHandler
{
    /// <summary>Nothing reads it.</summary>
    public float damage;

    public void OnTriggerEnter(Collider other)
    {
        if (Pet.ins is not { } pet)
            return;
        pet.monsterList.Clear();
        if (other.GetComponent<Monster>() is { } monster)
            pet.monsterList.Add(monster);
    }
}
