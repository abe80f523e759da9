using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The notice pop-up: its normal panel and its close button, both set in the template.</summary>
[BundleType]
public sealed class NoticeView : BaseUIView
{
    public const string ViewName = "NoticeUInew";

    public NoticeNormalUI? NormalPanel;
    public Button? closeBtn;

    protected override void OnCreated() => PlaceInFront(this);

    /// <summary>Puts a notice at the middle of its parent. It is in front of the other screens by its layer and its place among
    /// the layer's children; a depth offset would only move it out of the UI camera's range.</summary>
    public static void PlaceInFront(Component notice)
    {
        if (notice.Transform is RectTransform rect)
            rect.AnchoredPosition = Vector2.Zero;
    }
}
