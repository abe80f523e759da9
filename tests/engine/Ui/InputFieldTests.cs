/*
 * Drives an InputField with simulated taps, typed text, keys, clipboard and input-method
 * composition, and checks its text, caret, focus and events. The constructor builds a field with a
 * label and a placeholder, records the three events in lists and runs a first frame. Focus, Type
 * and Key queue input and then run frames, since the field reacts when a frame is processed.
 * Typing needs focus first, so nearly all tests begin by tapping the field.
 */
using System.Numerics;
using Pinebrake.Engine;
using Xunit;
using static Pinebrake.Tests.Engine.Ui.UiRig;

namespace Pinebrake.Tests.Engine.Ui;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiRig ui = new();
    private readonly InputField field;
    private readonly Text label;
    private readonly Text placeholder;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so these event lists start
    /// empty every time.
    /// </summary>
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();
    private readonly List<string> submits = new();

    public InputFieldTests()
    {
        field = ui.Widget<InputField>("field", 0, 0, 400, 60);
        label = Box("Text", field.Transform, 10, 10, 380, 40).SceneObject.AddComponent<Text>();
        label.FontSize = 24;
        placeholder = Box("Placeholder", field.Transform, 10, 10, 380, 40).SceneObject.AddComponent<Text>();
        placeholder.Value = "Enter a name";
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        field.OnSubmit.AddListener(submits.Add);
        // A second widget outside the field, for taps that should take the focus away by hitting
        // something else.
        ui.Widget<Button>("elsewhere", 0, 300, 100, 100);
        ui.F.Frame();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The centre of the 400 by 60 field.
    /// </summary>
    private void Focus() => ui.Tap(P(200, 30));

    /// <summary>
    /// Sends the whole string within one frame, so the field sees it as one piece of input and
    /// reports at most one change for it.
    /// </summary>
    private void Type(string s)
    {
        ui.Input.TextTyped(s);
        ui.F.Frame();
    }

    /// <summary>
    /// Ctrl goes down before the key and comes up after it, so the frame in between sees both held.
    /// The releases are queued after that frame and are picked up by the next one.
    /// </summary>
    private void Key(string name, bool ctrl = false)
    {
        if (ctrl)
            ui.Input.KeyDown("Ctrl");
        ui.Input.KeyDown(name);
        ui.F.Frame();
        ui.Input.KeyUp(name);
        if (ctrl)
            ui.Input.KeyUp("Ctrl");
    }

    [Fact]
    public void ATapFocusesTypingEditsAndReturnEndsTheEdit()
    {
        Type("lost");
        // Text typed without focus is dropped, not held back until the field is tapped.
        Assert.Equal("", field.Text);

        Focus();
        Assert.True(field.IsFocused);
        Type("ab");
        Type("c");
        Assert.Equal("abc", field.Text);
        Assert.Equal("abc", label.Value);
        Assert.False(placeholder.Enabled);
        // One entry per Type call, not per character: "ab" arrived in a single frame.
        Assert.Equal(["ab", "abc"], changes);

        Key("Return");
        Assert.False(field.IsFocused);
        // Return raises both events, while losing focus by other means raises only the end of the
        // edit.
        Assert.Equal(["abc"], submits);
        Assert.Equal(["abc"], ends);
        Type("d");
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void ATapElsewhereEndsTheEditWithoutSubmitting()
    {
        Focus();
        Type("x");
        // Lands on the button, which covers 0 to 100 across and 300 to 400 up.
        ui.Tap(P(50, 350));
        Assert.False(field.IsFocused);
        Assert.Equal(["x"], ends);
        Assert.Empty(submits);

        // A tap on nothing at all does too, and so does hiding the field.
        Focus();
        ui.Tap(P(500, 1000));
        Assert.False(field.IsFocused);
        Focus();
        field.SceneObject.SetActive(false);
        // Deactivating the object must end the edit at once; no frame is run before this check.
        Assert.False(field.IsFocused);
        // One entry for each way of leaving: the button, empty space and hiding. The text stayed
        // "x" throughout.
        Assert.Equal(["x", "x", "x"], ends);
        field.SceneObject.SetActive(true);
        Focus();
        Assert.True(field.IsFocused);
    }

    /// <summary>
    /// Keys, expected text and expected caret, starting from "hello" with the caret at 5. Two Lefts
    /// put it at 3, so Backspace removes the second "l" and leaves the caret at 2. Surplus moves
    /// stop at the ends: six Lefts still give 0, and Delete at the end or Backspace at the start
    /// changes nothing.
    /// </summary>
    public static TheoryData<string[], string, int> EditCases => new()
    {
        { ["Backspace"], "hell", 4 },
        { ["Left", "Left", "Backspace"], "helo", 2 },
        { ["Home", "Delete"], "ello", 0 },
        { ["Home", "Backspace", "Right", "Right"], "hello", 2 },
        { ["Home", "End", "Delete"], "hello", 5 },
        { ["Left", "Left", "Left", "Left", "Left", "Left", "Delete"], "ello", 0 },
        { ["Home", "Right", "Type:X"], "hXello", 2 },
    };

    [Theory]
    [MemberData(nameof(EditCases))]
    public void EditingKeysMoveTheCaretAndDeleteCharacters(string[] keys, string expected, int caret)
    {
        Focus();
        Type("hello");
        foreach (var k in keys)
        {
            // Entries with this prefix are typed as text; the rest are key names.
            if (k.StartsWith("Type:"))
                Type(k[5..]);
            else
                Key(k);
        }
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
    }

    [Fact]
    public void PasteInsertsAtTheCaretUpToTheLimit()
    {
        field.CharacterLimit = 6;
        ui.F.Host.Clipboard = "WXYZ\r\nQ";
        Focus();
        Type("ab");
        Key("Left");
        Key("V", ctrl: true);
        // "ab" leaves room for four of the six characters, so WXYZ goes in after the "a" and the
        // rest of the clipboard is cut.
        Assert.Equal("aWXYZb", field.Text);
        Type("more");
        Assert.Equal("aWXYZb", field.Text);
        field.Text = "0123456789";
        // Assigning from code obeys the limit too, keeping the first six characters.
        Assert.Equal("012345", field.Text);
    }

    /// <summary>
    /// Type, input and what should remain. An integer keeps a minus only at the front, so "7-1"
    /// becomes "71". A name loses leading and repeated spaces, gets a capital at the start of each
    /// word and lower case elsewhere, and keeps just the first apostrophe.
    /// </summary>
    public static TheoryData<InputContentType, string, string> ContentCases => new()
    {
        { InputContentType.Standard, "a b-1!你", "a b-1!你" },
        { InputContentType.IntegerNumber, "-12a3-4.5", "-12345" },
        { InputContentType.IntegerNumber, "7-1", "71" },
        { InputContentType.Alphanumeric, "ab c_1Z你", "abc1Z" },
        { InputContentType.Name, "  jOHN  o'neil's", "John O'neils" },
    };

    [Theory]
    [MemberData(nameof(ContentCases))]
    public void TheContentTypeDecidesWhatIsTaken(InputContentType type, string typed, string expected)
    {
        field.ContentType = type;
        Focus();
        // Typed one character at a time, so each is judged against what the field already holds;
        // the paste further down brings the whole string at once.
        foreach (var rune in typed.EnumerateRunes())
            Type(rune.ToString());
        Assert.Equal(expected, field.Text);

        // Pasted and assigned text go through the same rules.
        field.Text = "";
        ui.F.Host.Clipboard = typed;
        Key("V", ctrl: true);
        Assert.Equal(expected, field.Text);
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void AMinusSignCannotGoAfterDigitsOrBeforeAnotherMinus()
    {
        field.ContentType = InputContentType.IntegerNumber;
        Focus();
        Type("12");
        Key("Home");
        Type("-");
        Type("-");
        // The first minus goes in before the digits. The second arrives with the caret just behind
        // the first and is refused.
        Assert.Equal("-12", field.Text);
        Key("Home");
        Type("3");
        // A digit in front of the minus would leave the sign in the middle of the number, so it is
        // refused as well.
        Assert.Equal("-12", field.Text);
    }

    [Fact]
    public void TheInputMethodsCompositionIsShownAtTheCaretButNotKept()
    {
        Focus();
        Type("ab");
        Key("Left");
        ui.Input.Composition = "ni";
        ui.F.Frame();
        // The caret sits between "a" and "b", so the unfinished "ni" is displayed there while the
        // field's own text stays "ab".
        Assert.Equal("anib", label.Value);
        Assert.Equal("ab", field.Text);
        Assert.DoesNotContain(changes, c => c.Contains("ni"));
        Key("Backspace"); // the input method's to handle while it composes
        Assert.Equal("ab", field.Text);

        // The composition is cleared before the finished character arrives as ordinary typed text,
        // and only then does the field's text change.
        ui.Input.Composition = "";
        Type("你");
        Assert.Equal("a你b", field.Text);
        Assert.Equal("a你b", label.Value);
    }

    [Fact]
    public void BackspaceRemovesAWholeCharacterOutsideTheBasicPlane()
    {
        Focus();
        Type("a😀");
        // Caret positions count UTF-16 units: one for "a" and two for the emoji. Moving left must
        // skip both units, from 3 to 1, or the caret would split the pair.
        Assert.Equal(3, field.CaretPosition);
        Key("Left");
        Assert.Equal(1, field.CaretPosition);
        Key("End");
        Key("Backspace");
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void ReturnStartsANewLineOnlyInANewlineField()
    {
        field.LineType = InputLineType.MultiLineNewline;
        Focus();
        Type("a");
        Key("Return");
        Type("b");
        Assert.Equal("a\nb", field.Text);
        Assert.True(field.IsFocused);

        // Changing to a single line filters the text already present, which removes the line
        // break.
        field.LineType = InputLineType.SingleLine;
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void TheCaretBlinksAndFollowsTheText()
    {
        Focus();
        Assert.NotNull(field.Caret);
        var caret = field.Caret!;
        var visible = new List<bool>();
        // A full cycle lasts about 35 frames (30 / 0.85), so 45 frames are enough to see the caret
        // go off and come back.
        for (int i = 0; i < 45; i++)
        {
            ui.F.Frame();
            visible.Add(caret.Enabled);
        }
        // 0.85 blinks a second at 30 frames a second: on for about 18 frames, then off for as long, then on again.
        Assert.True(visible[0]);
        int off = visible.IndexOf(false);
        Assert.InRange(off, 10, 25);
        Assert.Contains(true, visible.Skip(off));

        float empty = caret.ScreenRect.X;
        Type("WWW");
        float after = caret.ScreenRect.X;
        Assert.InRange(after - empty, 20f, 200f);
        // Comparing the shift instead of the absolute position cancels the caret's own width and
        // the label's offset.
        Assert.Equal(label.WidthOf("WWW"), after - empty, 1);

        ui.Tap(P(50, 350));
        Assert.False(caret.Enabled);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void TheCaretStandsAfterTheLastCharacterWhateverTheAlignment(TextAnchor alignment)
    {
        label.Alignment = alignment;
        Focus();
        Type("WW");
        var caret = field.Caret!.ScreenRect;
        var box = label.ScreenRect;
        float width = label.WidthOf("WW");
        // Text starts at the left edge, is centred, or ends at the right edge. In the last case
        // the end is the box edge itself, whatever the text's width.
        float expected = alignment switch
        {
            TextAnchor.UpperLeft => box.X + width,
            TextAnchor.MiddleCenter => box.Center.X + width / 2,
            _ => box.XMax,
        };
        Assert.Equal(expected, caret.Center.X, 1);
        Assert.InRange(caret.Center.Y, box.Y, box.YMax);
    }

    [Fact]
    public void OnASecondLineTheCaretDropsALine()
    {
        field.LineType = InputLineType.MultiLineNewline;
        // Made taller so that two lines have room.
        label.RectTransform.SizeDelta = new Vector2(380, 100);
        Focus();
        Type("ab");
        var first = field.Caret!.ScreenRect;
        Key("Return");
        Type("a");
        var second = field.Caret!.ScreenRect;
        // Screen y grows upwards, so a lower line has a smaller y; half a caret height rules out a
        // mere rounding difference.
        Assert.True(second.Center.Y < first.Center.Y - first.Height * 0.5f);
        Assert.Equal(label.ScreenRect.X + label.WidthOf("a"), second.Center.X, 1);
    }
}
