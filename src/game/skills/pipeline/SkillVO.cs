namespace Pinebrake.Game;

/// <summary>One skill of the player: unlocked, equipped in a slot, and its red-dot flags.</summary>
public sealed class SkillVO
{
    public int id;
    public bool unlock;
    public int rune;
    public bool isOn;
    public bool isNewSkill;
    public bool isUseRed;

    /// <summary>An empty record, for the save reader.</summary>
    public SkillVO()
    {
    }

    public SkillVO(int id) => this.id = id;

    /// <summary>The skill's row; none for id 0.</summary>
    public SkillConfig? cfg => id == 0 ? null : SkillConfig.Get(id);
}
