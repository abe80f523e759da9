using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The boss notice: the called boss filmed by its own camera, its name, and the button that sends the heroine on.</summary>
[BundleType]
public sealed class BossNoticeView : BaseUIView
{
    public const string ViewName = "BossNotice";

    /// <summary>The boss's name.</summary>
    public LanguageText? BossNameTxt;

    /// <summary>The model preview.</summary>
    public EggRendering? redering;

    public Button? closeBtn;
}
