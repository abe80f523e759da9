namespace Pinebrake.Game;

/// <summary>The monster list's operations.</summary>
public interface IMonsterManager
{
    void GenerateMonsters();

    List<Monster> GetMonsters();

    int MonsterCount { get; }
}
