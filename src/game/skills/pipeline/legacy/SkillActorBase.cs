using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>An older skill actor component; it does nothing.</summary>
public sealed class SkillActorBase : Component
{
}
