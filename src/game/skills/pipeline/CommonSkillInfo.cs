namespace Pinebrake.Game;

/// <summary>The skill rows of one pet or monster, in table order, handed to its fight item.</summary>
public sealed class CommonSkillInfo
{
    public List<MonsterSkillConfig> skillList = new();
}
