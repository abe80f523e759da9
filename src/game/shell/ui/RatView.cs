using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A view that holds its widgets and does nothing with them.</summary>
[BundleType]
public sealed class RatView : BaseUIView
{
    public Image? icon;
    public Image? icons;
    public Image? frame;
    public Text? numberTxt;
    public SceneObject? scoreItem;
    public Button? startBtn;
    public Button? closeBtn;
}
