using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The device's id: random the first time, then kept in the stored preferences.</summary>
public static class DeviceId
{
    public const string Key = "deviceId";
    private const int Bytes = 16;

    /// <summary>The kept id, made and stored when there is none.</summary>
    public static string Get()
    {
        var kept = Prefs.GetString(Key);
        if (kept.Length > 0)
            return kept;
        var bytes = new byte[Bytes];
        System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        var id = new Guid(bytes).ToString("D", CultureInfo.InvariantCulture);
        Prefs.SetString(Key, id);
        Prefs.Save();
        return id;
    }
}
