using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Player;

/// <summary>The key-value store over the stored preferences: flags and unsigned values, replacing a key of another kind, records.</summary>
public sealed class LocalCacheTests
{
    [Fact]
    public void ValuesGoThroughTheirStoredKinds()
    {
        using var engine = new EngineFixture();
        LocalCache.SetBool("flag", true);
        Assert.Equal((1, true), (LocalCache.GetInt("flag"), LocalCache.GetBool("flag")));
        LocalCache.SetInt("flag", 2);
        Assert.False(LocalCache.GetBool("flag"));

        LocalCache.SetUInt("big", uint.MaxValue);
        Assert.Equal(("4294967295", uint.MaxValue), (LocalCache.GetString("big"), LocalCache.GetUInt("big")));

        // A key set as one kind and then as another holds only the newer.
        LocalCache.SetString("k", "text");
        LocalCache.SetFloat("k", 0.5f);
        Assert.Equal(("", 0.5f), (LocalCache.GetString("k"), LocalCache.GetFloat("k")));
        LocalCache.Delete("k");
        Assert.False(LocalCache.Contains("k"));

        LocalCache.SetJson("rank", new RankVO { id = 9, layer = -3, isPass = true });
        var rank = LocalCache.GetJson<RankVO>("rank");
        Assert.Equal((9u, -3, true), (rank.id, rank.layer, rank.isPass));
        Assert.Equal("{\"id\":9,\"layer\":-3,\"isPass\":true}", LocalCache.GetString("rank"));
        Assert.Contains("\n", LocalCache.TestJson(rank));

        LocalCache.Save();
        Assert.Equal("4294967295", new PrefsStore(engine.Host.DataFolder).GetString("big"));
    }
}
