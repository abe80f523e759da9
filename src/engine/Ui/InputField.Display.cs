namespace Pinebrake.Engine;

public partial class InputField
{
    /// <summary>What the text widget shows: the text with the composition at the caret.</summary>
    public string DisplayedText => composition.Length == 0 ? text : text.Insert(caret, composition);

    private void ShowText() { }

    private void UpdateCaret() { }

    private void HideCaret() { }
}
