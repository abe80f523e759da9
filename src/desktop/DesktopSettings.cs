using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pinebrake.Desktop;

/// <summary>The optional <c>settings.json</c> of the data folder; keys it does not know are kept.</summary>
internal sealed record DesktopSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>Where bundles are downloaded from; unset: the embedded file server.</summary>
    public string? ResourceUrl { get; init; }

    /// <summary>Host of the game server's HTTP channel; unset: the embedded one.</summary>
    public string? GameServerHost { get; init; }

    /// <summary>The web time service; unset: the embedded one.</summary>
    public string? TimeUrl { get; init; }

    /// <summary>The string cipher's key (24 ASCII characters); unset: the built-in one.</summary>
    public string? CipherKey { get; init; }

    /// <summary>The terms-of-service page the settings screen opens; unset: "/service.html" on the resource server's host.</summary>
    public string? TermsUrl { get; init; }

    /// <summary>Shows the frame-rate overlay.</summary>
    public bool ShowFps { get; init; }

    /// <summary>Shows the developer log on screen.</summary>
    public bool ShowLog { get; init; }

    /// <summary>Shows the developer command field.</summary>
    public bool ShowCommandField { get; init; }

    /// <summary>Starts with the test screen (saved or prepared record) in place of the badge and the content check.</summary>
    public bool TestLogin { get; init; }

    /// <summary>Starts the review build's way: the prepared record, then scene "Main" after a few seconds, without badge or check.</summary>
    public bool ForVerify { get; init; }

    /// <summary>Runs the older update path with its own screen in place of the resource check.</summary>
    public bool TwinUpdate { get; init; }

    /// <summary>The app's key with the analytics service.</summary>
    public string AnalyticsAppKey { get; init; } = "";

    /// <summary>The channel label that analytics reports carry.</summary>
    public string Channel { get; init; } = DefaultChannel;

    private const string DefaultChannel = "desktop";

    /// <summary>The game's other settings, as written.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Other { get; init; } = new();

    /// <summary>Reads the settings of <paramref name="folder"/>; defaults when the file is absent.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read or is not a settings object.</exception>
    public static DesktopSettings Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new DesktopSettings();
        try
        {
            var text = File.ReadAllText(path);
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{path}: expected a JSON object, found {document.RootElement.ValueKind}");
            return document.RootElement.Deserialize<DesktopSettings>(Options)
                ?? throw new InvalidDataException($"{path}: expected a JSON object");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
