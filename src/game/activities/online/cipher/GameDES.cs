using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Text utilities: a Triple DES string cipher with Base64 output, MD5 in hexadecimal, Base64 of a text and a millisecond time stamp.</summary>
public static class GameDES
{
    /// <summary>The key in force until the settings name another one.</summary>
    public const string DefaultKey = "Pinebrake-Tallbrook-2018";

    private const int KeyLength = 24;
    private const char LastAscii = '\x7F';

    // Decryption is strict: a wrong key that happens to leave valid padding yields bytes that are rarely UTF-8, and that is an error.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static string key = DefaultKey;

    /// <summary>The cipher key: 24 ASCII characters, whose bytes are the three keys of Triple DES.</summary>
    /// <exception cref="ArgumentException">The text is not 24 ASCII characters, or is a key Triple DES refuses as weak.</exception>
    public static string ENCRYPT_KEY
    {
        get => key;
        set => key = CheckKey(value);
    }

    /// <summary>The Base64 text of <paramref name="fValue"/> encrypted; empty or missing input comes back as it is; "" on an error.</summary>
    public static string? Encrypt3DES(string? fValue)
    {
        if (string.IsNullOrEmpty(fValue))
            return fValue;
        try
        {
            using var des = MakeCipher();
            return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(fValue), PaddingMode.PKCS7));
        }
        catch (CryptographicException e)
        {
            Log.Error("Encrypt3DES>>" + e.Message);
            return "";
        }
    }

    /// <summary>The plain text of the Base64 cipher text <paramref name="a_strString"/>; empty or missing input comes back as it is; "" on an error.</summary>
    public static string? Decrypt3DES(string? a_strString)
    {
        if (string.IsNullOrEmpty(a_strString))
            return a_strString;
        try
        {
            using var des = MakeCipher();
            var plain = des.DecryptEcb(Convert.FromBase64String(a_strString), PaddingMode.PKCS7);
            return StrictUtf8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or DecoderFallbackException)
        {
            Log.Error("Decrypt3DES>>" + e.Message);
            return "";
        }
    }

    /// <summary>32 upper-case hexadecimal digits of the MD5 of the UTF-8 bytes; empty or missing input comes back as it is.</summary>
    public static string? MD5(string? str) => string.IsNullOrEmpty(str) ? str : Pinebrake.Game.MD5.GetMD5Hash(str);

    /// <summary>Base64 of the UTF-8 bytes; "" for empty or missing input.</summary>
    public static string ToBase64String(string? str) => string.IsNullOrEmpty(str) ? "" : Convert.ToBase64String(Encoding.UTF8.GetBytes(str));

    /// <summary>Milliseconds since 1 January 1970 00:00 UTC, rounded to a whole number, in decimal.</summary>
    public static string GetTimestamp()
    {
        var span = GameClock.Provider.GetUtcNow() - DateTimeOffset.UnixEpoch;
        return Math.Round(span.TotalMilliseconds, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture);
    }

    private static TripleDES MakeCipher()
    {
        var des = TripleDES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }

    private static string CheckKey(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length != KeyLength || value.Any(c => c > LastAscii))
            throw new ArgumentException($"the cipher key must be {KeyLength} ASCII characters");
        if (TripleDES.IsWeakKey(Encoding.ASCII.GetBytes(value)))
            throw new ArgumentException("the cipher key repeats one of its three parts, which Triple DES refuses");
        return value;
    }
}
