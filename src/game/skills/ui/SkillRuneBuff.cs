using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A variant's buff icon in the skill window.</summary>
[BundleType]
public sealed class SkillRuneBuff : Component
{
    public Image? s_icon;

    public void Show(string icon)
    {
        if (s_icon != null)
            s_icon.Sprite = Stockroom.GetSprite(icon);
    }
}
