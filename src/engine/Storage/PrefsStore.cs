using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pinebrake.Engine;

/// <summary>Stored preferences of one data folder: one JSON object in prefs.json, replaced atomically on save.</summary>
/// <remarks>
/// A save writes prefs.json.tmp, flushes it to the disk and renames it over prefs.json, and the file it replaces
/// becomes prefs.json.bak, the last good copy. A prefs.json that cannot be read is moved aside (never overwritten)
/// and the last good copy is read instead.
/// </remarks>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string folder;

    public PrefsStore(string folder)
    {
        this.folder = folder;
        Load();
    }

    public string FilePath => Path.Combine(folder, FileName);

    public string BackupPath => FilePath + ".bak";

    public string TempPath => FilePath + ".tmp";

    /// <summary>Where the damaged file went, when the last load found one.</summary>
    public string? DamagedCopy { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void SetString(string key, string value) => values[key] = value ?? "";

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) switch
    {
        true when v is float f => f,
        true when v is int i => i,
        _ => fallback,
    };

    /// <summary>The text under <paramref name="key"/> in the last good copy on the disk; null when there is none or it cannot be read.</summary>
    public string? BackupString(string key)
    {
        try
        {
            if (!File.Exists(BackupPath))
                return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(BackupPath, Encoding.UTF8));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        }
        catch (Exception e) when (e is JsonException or IOException or DecoderFallbackException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes every key to the disk.</summary>
    public void Save()
    {
        Directory.CreateDirectory(folder);
        var bytes = Serialise();
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath))
            File.Replace(TempPath, FilePath, BackupPath);
        else
            File.Move(TempPath, FilePath);
    }

    private byte[] Serialise()
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                switch (value)
                {
                    case string s:
                        w.WriteStringValue(s);
                        break;
                    case int i:
                        w.WriteNumberValue(i);
                        break;
                    case float f when float.IsFinite(f):
                        // Always with a point or an exponent, so the value reads back as a float.
                        var text = f.ToString("R", CultureInfo.InvariantCulture);
                        w.WriteRawValue(text.Contains('.') || text.Contains('E') ? text : text + ".0", skipInputValidation: true);
                        break;
                    case float f:
                        w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
                        break;
                }
            }
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    private void Load()
    {
        values.Clear();
        if (!File.Exists(FilePath))
        {
            if (File.Exists(BackupPath))
                TryRead(BackupPath);
            return;
        }
        if (TryRead(FilePath))
            return;
        DamagedCopy = FreeName(FilePath + ".damaged");
        File.Move(FilePath, DamagedCopy);
        Log.Warning($"stored preferences could not be read; kept the file as {Path.GetFileName(DamagedCopy)} and read the last good copy");
        values.Clear();
        if (File.Exists(BackupPath) && !TryRead(BackupPath))
            values.Clear();
    }

    private bool TryRead(string path)
    {
        try
        {
            var text = File.ReadAllText(path, Encoding.UTF8);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return false;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var v = p.Value;
                if (v.ValueKind == JsonValueKind.String)
                    values[p.Name] = v.GetString()!;
                else if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && !v.GetRawText().Contains('.') && !v.GetRawText().Contains('E'))
                    values[p.Name] = i;
                else if (v.ValueKind == JsonValueKind.Number)
                    values[p.Name] = (float)v.GetDouble();
                else
                    return false;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or DecoderFallbackException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string FreeName(string stem)
    {
        if (!File.Exists(stem))
            return stem;
        for (int n = 1; ; n++)
        {
            var candidate = $"{stem}.{n}";
            if (!File.Exists(candidate))
                return candidate;
        }
    }
}
