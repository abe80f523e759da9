using System.Text;
using Digest = System.Security.Cryptography.MD5;

namespace Pinebrake.Game;

/// <summary>MD5 digests of texts in upper-case hexadecimal, and their check.</summary>
/// <remarks>It shares the platform digest's name, so code in the game's namespace that wants the platform's names it in full.</remarks>
public static class MD5
{
    /// <summary>32 upper-case hexadecimal digits of the MD5 of the UTF-8 bytes; the empty text is hashed too.</summary>
    public static string GetMD5Hash(string str) => Convert.ToHexString(Digest.HashData(Encoding.UTF8.GetBytes(str ?? "")));

    /// <summary>True when the digest of <paramref name="str"/> is exactly <paramref name="hash"/>, character for character.</summary>
    public static bool VerifyMD5Hash(string str, string hash) => string.Equals(GetMD5Hash(str), hash, StringComparison.Ordinal);
}
