/*
 * Keeps the widgets of an input field in step with its text, composition and caret. ShowText hands
 * the displayed string to the text widget first and then calls UpdateCaret, which measures the
 * lines of that widget to place the bar. UpdateCaret also runs by itself on each focused update,
 * so that the caret blinks while nothing is typed.
 */
using System.Numerics;

namespace Pinebrake.Engine;

public partial class InputField
{
    /// <summary>Shows the text (and what the input method is composing).</summary>
    public Text? TextComponent;

    /// <summary>Shown instead while there is nothing to show.</summary>
    public Graphic? Placeholder;

    private Image? caretImage;

    /// <summary>What the text widget shows: the text with the composition at the caret.</summary>
    public string DisplayedText => composition.Length == 0 ? text : text.Insert(caret, composition);

    /// <summary>The caret's bar, made the first time the field is focused; null before.</summary>
    public Image? Caret => caretImage;

    private void ShowText()
    {
        if (!Exists)
            return;
        var shown = DisplayedText;
        if (TextComponent != null && TextComponent.Exists)
            TextComponent.Value = shown;
        if (Placeholder != null && Placeholder.Exists && Placeholder.Enabled != (shown.Length == 0))
            Placeholder.Enabled = shown.Length == 0;
        UpdateCaret();
    }

    /// <summary>Puts the caret after the last character before it (composition included) and blinks it.</summary>
    private void UpdateCaret()
    {
        if (!focused || TextComponent == null || !TextComponent.Exists)
        {
            HideCaret();
            return;
        }
        // Made on first need, and again if the old caret object has been destroyed.
        if (caretImage == null || !caretImage.Exists)
            caretImage = MakeCaret(TextComponent);
        bool visible = CaretVisible;
        if (caretImage.Enabled != visible)
            caretImage.Enabled = visible;
        // Measuring is skipped in the dark half of a blink; the place is worked out again once the
        // bar shows.
        if (!visible)
            return;

        var shown = DisplayedText;
        // Index into the displayed string, not the text. With text "ab", caret 1 and composition
        // "xy", the widget shows "axyb" and the bar goes at 3.
        int at = caret + composition.Length;
        var lines = TextComponent.Lines;
        int line = 0;
        // The last line starting at or before the index wins, so an index on a line's start
        // belongs to that line and not to the end of the one above.
        for (int i = 0; i < lines.Count; i++)
        {
            if (at >= lines[i].Start)
                line = i;
        }
        int start = lines.Count > 0 ? lines[line].Start : 0;
        float lineWidth = lines.Count > 0 ? lines[line].Width : 0f;
        int count = Math.Max(1, lines.Count);
        var rect = TextComponent.RectTransform.Rect;
        float blockHeight = TextComponent.PreferredHeight;
        float lineHeight = blockHeight > 0f ? blockHeight / count : TextComponent.FontSize;

        // Alignment values run in rows of three: 5 gives column 2 and row 1, which is right and
        // middle.
        int column = (int)TextComponent.Alignment % 3;
        int row = (int)TextComponent.Alignment / 3;
        float lineLeft = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - lineWidth) * 0.5f,
            _ => rect.XMax - lineWidth,
        };
        float blockTop = row switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight * 0.5f,
            _ => rect.Y + blockHeight,
        };
        float x = lineLeft + TextComponent.WidthOf(shown[start..Math.Min(at, shown.Length)]);
        // Y points up, so lines count down from the top of the block; the half puts the bar at the
        // middle of its line.
        float y = blockTop - (line + 0.5f) * lineHeight;
        var caretRect = caretImage.RectTransform;
        caretRect.SetLayout(new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y) - rect.Center, new Vector2(CaretWidth, lineHeight));
        caretImage.Colour = CaretColour;
    }

    /// <summary>
    /// Only disables the bar, so the next focus can reuse it.
    /// </summary>
    private void HideCaret()
    {
        if (caretImage != null && caretImage.Exists && caretImage.Enabled)
            caretImage.Enabled = false;
    }

    private static Image MakeCaret(Text text)
    {
        var o = new SceneObject("Caret", text.Transform, rect: true);
        var image = o.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
