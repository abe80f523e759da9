namespace Pinebrake.Game;

/// <summary>The string cipher under its older names; it forwards to <see cref="GameDES"/>.</summary>
public static class DESEncryption
{
    /// <summary>An eight-letter key of the older cipher; nothing reads it.</summary>
    public static readonly string StringKey = "pinecone";

    /// <summary>An eight-digit starting block of the older cipher; nothing reads it.</summary>
    public static readonly string iv = "20180302";

    public static string? StringEncoder(string? str) => GameDES.Encrypt3DES(str);

    public static string? StringDecder(string? str) => GameDES.Decrypt3DES(str);
}
