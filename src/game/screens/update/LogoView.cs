using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The studio's badge, shown first while the content check gets ready.</summary>
[BundleType]
public sealed class LogoView : BaseUIView
{
    public const string ViewName = "LogoUI";
}
