using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One sub stat in the pack's detail panel: its value, its name, and a bar of how far its roll went (gold when full).</summary>
[BundleType]
public sealed class PackEqSubPropItem : Component
{
    public Image? m_Icon;
    public Text? m_NumberText;
    public LanguageText? m_NameText;
    public Slider? m_RatioSlider;
    public Image? m_SliderImage;
    public Sprite? m_FullSprite;
    public Sprite? m_NoFullSprite;

    public void SetData(Property stat)
    {
        if (m_NumberText != null)
            m_NumberText.Value = Global.PropValue2String(stat.id, stat.value);
        m_NameText?.SetLang(StatusConfig.Get(stat.id).name);
        m_RatioSlider?.SetValueWithoutNotify(stat.ratio);
        if (m_SliderImage != null)
            m_SliderImage.Sprite = stat.ratio == 1f ? m_FullSprite : m_NoFullSprite;
    }
}
