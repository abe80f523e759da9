namespace Pinebrake.Game;

/// <summary>The MD5 of a file as 32 lower-case hexadecimal digits.</summary>
public static class FileHash
{
    /// <exception cref="IOException">The file cannot be read; the message starts "md5file() fail, error:".</exception>
    public static string Md5(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(stream));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException("md5file() fail, error:" + e.Message, e);
        }
    }
}
