using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Hang points of a monster model: head effects, both hands, the mask and the body's skin.</summary>
[BundleType]
public sealed class MonsterModelReference : ModelReferenceBase
{
    public SkinnedMeshRenderer? m_BodyRenderer;
    public Material? m_BodyDefaultMaterial;
    public Transform? m_Head;
    public Transform? m_HandL;
    public Transform? m_HandR;
    public Transform? m_Mask;

    public override void AutoAppoint()
    {
        m_BodyRenderer = FirstSkin(Transform, activeOnly: true);
        m_BodyDefaultMaterial = m_BodyRenderer?.Material;
        m_Head = GetHangPoint("Head_FX01");
        m_HandL = GetHangPoint("weapon_handL_01");
        m_HandR = GetHangPoint("weapon_handR_01");
        m_Mask = GetHangPoint("Mask_Reference01");
    }
}
