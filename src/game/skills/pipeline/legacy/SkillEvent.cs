namespace Pinebrake.Game;

/// <summary>Buff event names, each equal to its name; nothing raises them.</summary>
public static class SkillEvent
{
    public const string Hero_Buff_Add = "Hero_Buff_Add";
    public const string Hero_Buff_Remove = "Hero_Buff_Remove";
    public const string Monster_Buff_Add = "Monster_Buff_Add";
    public const string Monster_Buff_Remove = "Monster_Buff_Remove";
}
