using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>The string cipher against cipher texts made with openssl, its errors, its key as a setting, and the digests.</summary>
/// <remarks>
/// The expected texts were made on the command line, outside our code:
/// <c>printf 'hello, world' | openssl enc -des-ede3 -K $(printf 'Pinebrake-Tallbrook-2018' | xxd -p) -nosalt -base64</c>
/// (openssl's des-ede3 is three-key Triple DES in ECB mode with PKCS #7 padding), and the digests with python3's hashlib.md5.
/// </remarks>
public sealed class CipherTests : IDisposable
{
    private const string Login = "{\"action\":\"userLogin\",\"iuid\":\"3f9a1c0e5b7d2468ace13579bdf02468ace1357b\"}";
    private const string LoginCipher =
        "zCPWeJu9JvNiL2BZEauPAkE69mjV4Tbd0F624joeNRX/S1aU9Ua5yZrJK5PxJ4OrOpzd5madsy7B4nrYQP441clhnoJPizrz9eg04RCF0p0=";

    private readonly EngineFixture f = new();

    public void Dispose()
    {
        GameDES.ENCRYPT_KEY = GameDES.DefaultKey;
        f.Dispose();
    }

    [Theory]
    [InlineData("hello, world", "nlJZDg0luBcYL1TVn+/ymg==")]
    [InlineData("世界聊天：你好！", "3LGvDNqonKpxWoSOw1PiHmzoPuIyD+y89eg04RCF0p0=")]
    [InlineData(Login, LoginCipher)]
    public void TextsEncryptToOpensslsCipherTextAndComeBackWhole(string plain, string cipher)
    {
        Assert.Equal(cipher, GameDES.Encrypt3DES(plain));
        Assert.Equal(plain, GameDES.Decrypt3DES(cipher));
        Assert.Equal(cipher, DESEncryption.StringEncoder(plain));
        Assert.Equal(plain, DESEncryption.StringDecder(cipher));
    }

    [Fact]
    public void EmptyOrMissingTextsComeBackAsTheyAre()
    {
        Assert.Null(GameDES.Encrypt3DES(null));
        Assert.Equal("", GameDES.Encrypt3DES(""));
        Assert.Null(GameDES.Decrypt3DES(null));
        Assert.Equal("", GameDES.Decrypt3DES(""));
        Assert.Equal("", GameDES.MD5(""));
        Assert.Null(GameDES.MD5(null));
        Assert.Equal("", GameDES.ToBase64String(null));
        Assert.Equal("", GameDES.ToBase64String(""));
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")] // three bytes: not a whole block
    [InlineData("/V+XMamNk0w8omBSFA0qZg==")] // "hello, world" under another key: the padding does not check out
    public void WhatCannotBeDecryptedIsLoggedAndGivesNothing(string cipher)
    {
        Assert.Equal("", GameDES.Decrypt3DES(cipher));
        var error = Assert.Single(f.Errors);
        Assert.StartsWith("Decrypt3DES>>", error);
        Assert.True(error.Length > "Decrypt3DES>>".Length, "the error message is missing");
    }

    [Fact]
    public void TheKeyIsASetting()
    {
        new GameSettings { CipherKey = "abcdefghijklmnopqrstuvwx" }.Apply();
        Assert.Equal("/V+XMamNk0w8omBSFA0qZg==", GameDES.Encrypt3DES("hello, world"));
        Assert.Equal("hello, world", GameDES.Decrypt3DES("/V+XMamNk0w8omBSFA0qZg=="));

        // Unset leaves the key in force; a key that cannot serve is logged and the key in force stays.
        new GameSettings().Apply();
        foreach (var bad in new[] { "too short", "abcdefghijklmnopqrstuvw二", "abcdefghabcdefghijklmnop" })
            new GameSettings { CipherKey = bad }.Apply();
        Assert.Equal(3, f.Errors.Count(e => e.StartsWith("cipherKey is not used", StringComparison.Ordinal)));
        Assert.Equal("abcdefghijklmnopqrstuvwx", GameDES.ENCRYPT_KEY);
        f.Errors.Clear();
    }

    [Fact]
    public void DigestsAndBase64()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", MD5.GetMD5Hash(""));
        Assert.Equal("E4D7F1B4ED2E42D15898F4B27B019DA4", GameDES.MD5("hello, world"));
        Assert.Equal("05A17B89CF031E1E6AB94D0FC2A3462F", MD5.GetMD5Hash("世界聊天"));
        Assert.True(MD5.VerifyMD5Hash("世界聊天", "05A17B89CF031E1E6AB94D0FC2A3462F"));
        Assert.False(MD5.VerifyMD5Hash("世界聊天", "05a17b89cf031e1e6ab94d0fc2a3462f"));
        // A character that a culture-aware comparison would pass over still makes a different text.
        Assert.False(MD5.VerifyMD5Hash("世界聊天", "05A17B89CF031E1E6AB94D0FC2A3462F\u200B"));
        Assert.Equal("5LiW55WM6IGK5aSp", GameDES.ToBase64String("世界聊天"));
    }

    [Fact]
    public void TheTimestampIsMillisecondsOfTheHostsClockRoundedHalfAway()
    {
        // The stepped clock starts at 2026-01-05 09:00 UTC, 1767603600000 ms after the epoch (python3's datetime).
        Assert.Equal("1767603600000", GameDES.GetTimestamp());
        f.Host.Calendar.Advance(TimeSpan.FromTicks(15_000));
        Assert.Equal("1767603600002", GameDES.GetTimestamp());
    }

    [Fact]
    public void TheTryOutComponentLogsTheTextItsCipherTextAndTheTextAgain()
    {
        var lines = new List<string>();
        Action<LogKind, string, string> listen = (_, text, _) => lines.Add(text);
        Log.Logged += listen;
        try
        {
            new SceneObject("try-out").AddComponent<NewBehaviourScript>();
        }
        finally
        {
            Log.Logged -= listen;
        }
        Assert.Equal(["原始数据：" + Login, "加密：" + LoginCipher, "解密：" + Login], lines);
    }
}
