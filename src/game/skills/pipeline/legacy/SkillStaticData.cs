using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An older skill data component; it does nothing.</summary>
public sealed class SkillStaticData : Component
{
}
