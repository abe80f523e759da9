using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The revive panel's widgets, each bound in its template: the item's name, text and picture, the count held, the
/// price block, the use block and the two buttons.</summary>
[BundleType]
public sealed class ReviveView : BaseUIView
{
    public const string ViewName = "RevivePanel";

    public LanguageText? titleText;
    public LanguageText? desText;
    public Image? itemIcon;
    public Text? countText;
    public SceneObject? costCon;
    public Text? costText;
    public SceneObject? useCon;
    public Button? useOrBuyBtn;
    public Button? closeBtn;
}
