using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A floating number over the battle: it pops up, settles, then drifts away fading, and goes back to the pool.</summary>
public sealed class HUDText : Component
{
    /// <summary>The name pooled floating texts are filed under.</summary>
    public const string NAME = "HUDText";

    private const float Half = 0.5f;
    private static readonly Colour Ink = Colour.Hex("#43285A");
    private static readonly Vector2 InkWidth = new(3f, -3f);

    public Text? text;

    /// <summary>The ink around the digits.</summary>
    public Shadow? shadow;

    protected override void OnCreated()
    {
        SceneObject.Layer = Layers.UI;
        text = SceneObject.GetComponent<Text>() ?? SceneObject.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        var rect = SceneObject.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(Half, Half);
        var fitter = SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        shadow = SceneObject.AddComponent<Outline>();
        shadow.EffectColour = Ink;
        shadow.EffectDistance = InkWidth;
    }

    /// <summary>How a damage or heal amount reads: the whole number at or above it, since damage passes as floats.</summary>
    public static string AmountText(float amount) =>
        MathF.Ceiling(amount).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sets the text and its look; the caller places the element.</summary>
    public void Set(string content, int fontSize, Colour color, Vector3 target, HUDSettings settings)
    {
        if (text == null)
            return;
        text.Font = settings.font;
        text.FontSize = fontSize;
        text.Colour = color;
        text.Value = content;
    }

    /// <summary>Pops the text in and sends it away; at the end it goes back to the pool.</summary>
    public void Play(HUDSettings settings)
    {
        var t = Transform;
        var rect = SceneObject.RectTransform;
        t.LocalScale = Vector3.One;
        var away = rect.AnchoredPosition + settings.exitOffset;
        var sequence = Tween.Sequence();
        sequence.SetTarget(t);
        sequence.Append(t.ScaleTo(settings.enterScale, settings.enterDuration * Half));
        sequence.Append(t.ScaleTo(1f, settings.enterDuration * Half));
        sequence.Append(rect.AnchorPosTo(away, settings.exitDuration));
        if (text != null)
            sequence.Join(text.FadeTo(0f, settings.exitDuration));
        sequence.OnComplete(() => ObjectPool.global.Push(SceneObject));
    }
}
