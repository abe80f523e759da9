using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pinebrake.Engine;

/// <summary>Stored preferences of one data folder: one JSON object in prefs.json, replaced atomically on save.</summary>
/// <remarks>
/// A save writes prefs.json.tmp, flushes it to the disk and renames it over prefs.json, and the file it replaces
/// becomes prefs.json.bak, the last good copy. A prefs.json that was read and does not parse is moved aside (never
/// overwritten) and the last good copy is read instead. One that cannot be read at all (no permission, a failing disk)
/// is not damaged: it stays where it is, the last good copy is read, and saves are refused while it stays unreadable,
/// so the player's real preferences are never replaced by a fallback.
/// </remarks>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string folder;

    /// <summary>Why prefs.json must not be saved over: it could not be read, or it is damaged and could not be moved aside.</summary>
    private ReadResult? keepOff;

    private enum ReadResult { Read, Damaged, Unreadable }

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

    /// <summary>Writes every key to the disk; logs an error and writes nothing over a prefs.json that could not be read.</summary>
    public void Save()
    {
        if (keepOff is { } why && File.Exists(FilePath) && (why == ReadResult.Damaged || !CanOpen(FilePath)))
        {
            Log.Error($"preferences not saved: {FileName} could not be read or moved aside, and saving would replace it");
            return;
        }
        // Readable again (or gone): the file a save replaces becomes the last good copy as usual.
        keepOff = null;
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
                ReadBackup();
            return;
        }
        var result = TryRead(FilePath);
        if (result == ReadResult.Read)
            return;
        values.Clear();
        if (result == ReadResult.Unreadable)
        {
            keepOff = ReadResult.Unreadable;
            Log.Warning($"stored preferences could not be opened; left {FileName} in place, read the last good copy and will not save over it");
        }
        else
        {
            var aside = FreeName(FilePath + ".damaged");
            try
            {
                File.Move(FilePath, aside);
                DamagedCopy = aside;
                Log.Warning($"stored preferences could not be read; kept the file as {Path.GetFileName(aside)} and read the last good copy");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                keepOff = ReadResult.Damaged;
                Log.Warning($"stored preferences could not be read nor moved aside ({e.Message}); read the last good copy and will not save over them");
            }
        }
        if (File.Exists(BackupPath))
            ReadBackup();
    }

    private void ReadBackup()
    {
        if (TryRead(BackupPath) != ReadResult.Read)
            values.Clear();
    }

    private ReadResult TryRead(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (DecoderFallbackException)
        {
            return ReadResult.Damaged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadResult.Unreadable;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return ReadResult.Damaged;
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
                    return ReadResult.Damaged;
            }
            return ReadResult.Read;
        }
        catch (JsonException)
        {
            return ReadResult.Damaged;
        }
    }

    private static bool CanOpen(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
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
