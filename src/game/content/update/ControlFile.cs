using System.Globalization;
using System.Text.Json;

namespace Pinebrake.Game;

/// <summary>The control file "gameres/outTime.txt": the current app version, the text of the new-version dialog and the package's address.</summary>
public sealed class ControlFile
{
    public float version;
    public string update_content = "";
    public string down_url = "";

    /// <summary>The control file in <paramref name="json"/>, or null (with the reason) when it is not a JSON object with a readable "version".</summary>
    public static ControlFile? Parse(string json, out string? fault)
    {
        fault = null;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                fault = "the control file is not a JSON object";
                return null;
            }
            if (!root.TryGetProperty("version", out var v) || !TryFloat(TextOf(v), out float parsed))
            {
                fault = "the control file has no readable \"version\"";
                return null;
            }
            return new ControlFile
            {
                version = parsed,
                update_content = root.TryGetProperty("update_content", out var c) ? TextOf(c) : "",
                down_url = root.TryGetProperty("down_url", out var d) ? TextOf(d) : "",
            };
        }
        catch (JsonException e)
        {
            fault = "the control file is not JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>Negative when the app is older than this file's version, positive when newer, 0 when equal; null when the app's version is unreadable.</summary>
    public int? CompareApp(string appVersion) => TryFloat(appVersion, out float a) ? a.CompareTo(version) : null;

    /// <summary>A JSON string's text unquoted; any other value as written.</summary>
    private static string TextOf(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.GetRawText();

    /// <summary>Reads a version as a float, the way the check compares versions.</summary>
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
