using Pinebrake.Game;
using Pinebrake.Tests.Game.Shell.Player;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Setting;

/// <summary>The language switch that no button calls: labels read the chosen column, an id the table lacks shows as itself,
/// and the record keeps the code.</summary>
public sealed class SettingLanguageTests
{
    [Fact]
    public void EachCodeReadsItsColumnAndAnyOtherReadsEnglish() => FreshStatics.Run(typeof(SettingLanguageTests), nameof(Switch));

    private static void Switch()
    {
        PlayerWorld.Fill(set => set.Languages = [new LanguageConfig { ID = "T_Hello", cn_s = "你好", cn_t = "妳好", en = "Hello", jp = "こんにちは" }]);
        Global.PlayerVO = new PlayerVO();
        foreach (var (code, shown) in new[] { ("cn", "你好"), ("tw", "妳好"), ("jp", "こんにちは"), ("en", "Hello"), ("fr", "Hello") })
        {
            SettingMediator.OnSetLanguage(code);
            Assert.Equal(code, Global.PlayerVO.Language);
            Assert.Equal(shown, Language.GetLocal("T_Hello"));
            Assert.Equal("T_Missing", Language.GetLocal("T_Missing"));
        }
    }
}
