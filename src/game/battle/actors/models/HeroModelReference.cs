using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Hang points of a heroine body model: hair on the head, weapons in the hands, particle anchors and the body's skin.</summary>
[BundleType]
public sealed class HeroModelReference : ModelReferenceBase
{
    public Transform? m_0RefBox;
    public Transform? m_Sk_Particle_001;
    public Transform? m_Sk_Particle_Basic;
    public Transform? m_Mask_Reference01;
    public Transform? m_Weapon_HandL_01;
    public Transform? m_Weapon_HandR_01;
    public Transform? m_Mask_Root;
    public Transform? m_Mask_Bone;
    public Transform? m_Head01;
    public SkinnedMeshRenderer? m_BodyRenderer;
    public Material? m_BodyDefaultMaterial;

    /// <summary>The word that marks the body part among the model's direct children.</summary>
    public const string BodyPartMark = "body";

    public override void AutoAppoint()
    {
        m_0RefBox = GetHangPoint("0RefBox");
        m_Sk_Particle_001 = GetHangPoint("Sk_Particle_001");
        m_Sk_Particle_Basic = GetHangPoint("Sk_Particle_Basic");
        m_Mask_Reference01 = GetHangPoint("Mask_Reference01");
        m_Weapon_HandL_01 = GetHangPoint("weapon_handL_01");
        m_Weapon_HandR_01 = GetHangPoint("weapon_handR_01");
        m_Mask_Root = GetHangPoint("Mask01_root");
        m_Mask_Bone = GetHangPoint("Mask01_bone01");
        m_Head01 = GetHangPoint("head01");
        m_BodyRenderer = null;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Name.Contains(BodyPartMark, StringComparison.Ordinal))
            {
                m_BodyRenderer = child.SceneObject.GetComponent<SkinnedMeshRenderer>();
                break;
            }
        }
        m_BodyDefaultMaterial = m_BodyRenderer?.Material;
    }
}
