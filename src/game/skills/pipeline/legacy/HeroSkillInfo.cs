namespace Pinebrake.Game;

/// <summary>An older list of hero skill rows; nothing reads one.</summary>
public sealed class HeroSkillInfo
{
    public List<SkillConfig> skillList = new();
}
