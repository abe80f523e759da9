using System.Security.Cryptography;
using System.Text;

namespace Pinebrake.Game;

/// <summary>MD5 digests of texts in upper-case hexadecimal, and their check.</summary>
/// <remarks>Named apart from the platform's MD5 so that code in the game's namespace keeps reaching the platform's.</remarks>
public static class Md5Hash
{
    /// <summary>32 upper-case hexadecimal digits of the MD5 of the UTF-8 bytes; the empty text is hashed too.</summary>
    public static string GetMD5Hash(string str) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(str ?? "")));

    /// <summary>True when the digest of <paramref name="str"/> is exactly <paramref name="hash"/>, character for character.</summary>
    public static bool VerifyMD5Hash(string str, string hash) => string.Equals(GetMD5Hash(str), hash, StringComparison.Ordinal);
}
