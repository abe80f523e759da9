namespace Pinebrake.Game;

/// <summary>A list of monsters kept beside the stage's own; nothing fills it.</summary>
public sealed class MonsterManager : Singleton<MonsterManager, IMonsterManager>, IMonsterManager
{
    public readonly List<Monster> monsters = new();

    public int MonsterCount => monsters.Count;

    public void GenerateMonsters() { }

    public List<Monster> GetMonsters() => monsters;

    public void OnMonsterDeath(object? source, EventArgs args)
    {
        if (source is Monster monster)
            monsters.Remove(monster);
    }
}
