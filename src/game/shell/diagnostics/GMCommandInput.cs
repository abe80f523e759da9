using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A text field whose submitted text becomes a command with its arguments ("cmd=a,b").</summary>
public sealed class GMCommandInput : Component
{
    public InputField? m_InputField;

    /// <summary>Raised with the command and its arguments (absent when the text has no "=").</summary>
    public static event Action<string, List<string>?>? GMCommondSubmit;

    /// <summary>Splits <paramref name="text"/> into the command and its arguments.</summary>
    public static (string Command, List<string>? Args) Parse(string text)
    {
        if (!text.Contains('=', StringComparison.Ordinal))
            return (text, null);
        var parts = text.Split('=');
        return (parts[0], parts[1].Split(',').ToList());
    }

    public void OnSubmit()
    {
        if (m_InputField == null)
            return;
        var (command, args) = Parse(m_InputField.Text);
        GMCommondSubmit?.Invoke(command, args);
    }
}
