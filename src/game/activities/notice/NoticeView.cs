using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The notice pop-up: its normal panel and its close button, both set in the template.</summary>
[BundleType]
public sealed class NoticeView : BaseUIView
{
    public const string ViewName = "NoticeUInew";

    /// <summary>How far in front of the other screens the pop-up sits.</summary>
    public const float FrontDepth = -1000f;

    public NoticeNormalUI? NormalPanel;
    public Button? closeBtn;

    protected override void OnCreated() => PlaceInFront(this);

    /// <summary>Puts a notice at the middle of its parent, in front of the other screens.</summary>
    public static void PlaceInFront(Component notice)
    {
        if (notice.Transform is not RectTransform rect)
            return;
        rect.AnchoredPosition = Vector2.Zero;
        var at = rect.LocalPosition;
        rect.LocalPosition = new Vector3(at.X, at.Y, FrontDepth);
    }
}
