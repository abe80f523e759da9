using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Hang points of the heroine's base object: the boxes that her skills test for targets.</summary>
[BundleType]
public sealed class HeroBaseModelReference : ModelReferenceBase
{
    public Transform? m_ThreeSkillCheckBox;
    public Transform? m_HitSkillCheckBox;

    public override void AutoAppoint()
    {
        m_ThreeSkillCheckBox = GetHangPoint("ThreeSkillCheckBox");
        m_HitSkillCheckBox = GetHangPoint("HitSkillCheckBox");
    }
}
