namespace Pinebrake.Game;

/// <summary>The stages a cast passes, in order.</summary>
public static class SkillStageTypeEnum
{
    public const int BEGIN = 0;
    public const int PROGRESS_BEGIN = 1;
    public const int PROGRESS_END = 2;
    public const int END = 3;
}
