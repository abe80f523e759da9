/*
 * Checks two routes from a text id to a shown text. Language.LanguageStr picks the column from
 * Language.Current, while LanguageText labels go through the delegate in Language.GetLocal;
 * assigning Language.Current is what makes live labels draw again. Switching labels therefore
 * takes two steps in this order: bind GetLocal, then assign Current. The facts pass a scenario
 * name to Fresh, which runs that static method in fresh statics; the scenarios with labels also
 * open an EngineFixture, step it with Frame and dispose it at the end.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Text;

/// <summary>Texts by id: the column of a language code for texts built in code, the bound lookup for labels.</summary>
/// <remarks>The table and the lookup are static, so each case runs in fresh statics.</remarks>
public sealed class LanguageTests
{
    [Theory]
    [InlineData("cn", "你好 {0}")]
    [InlineData("tw", "妳好 {0}")]
    [InlineData("en", "Hello {0}")]
    [InlineData("jp", "こんにちは {0}")]
    [InlineData("fr", "Hello {0}")]
    [InlineData("", "Hello {0}")]
    public void EachCodeReadsItsColumnAndAnyOtherReadsEnglish(string code, string text) =>
        Assert.Equal(text, FreshStatics.Run(typeof(LanguageTests), nameof(ColumnOf), code));

    [Fact]
    public void CodeTextsFormatOnlyWithAFirstParameterAndFallBackToTheId() => Fresh(nameof(Formatting));

    [Fact]
    public void LabelsShowTheBoundLookupAndFollowLanguageChanges() => Fresh(nameof(Labels));

    [Fact]
    public void ALiteralOrAClearedLabelKeepsThroughLanguageChanges() => Fresh(nameof(LiteralAndClear));

    [Fact]
    public void ALanguageTextWithoutALabelWarnsAndDrawsNothing() => Fresh(nameof(NoLabel));

    [Fact]
    public void ABundledLabelKeepsItsIdAndShowsItsTextOnceLoaded() => Fresh(nameof(BundledLabel));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(LanguageTests), scenario);

    private static void FillTable()
    {
        LanguageConfig.dictionary.Add("greet", new LanguageConfig { ID = "greet", cn_s = "你好 {0}", cn_t = "妳好 {0}", en = "Hello {0}", jp = "こんにちは {0}" });
        // This row has no cn_t or jp text, so scenarios that switch to tw or jp check the drawn
        // text with greet.
        LanguageConfig.dictionary.Add("noticeTitle_20001", new LanguageConfig { ID = "noticeTitle_20001", cn_s = "第{0}层 {1}", en = "Floor {0} {1}" });
    }

    internal static string ColumnOf(string code)
    {
        FillTable();
        Language.Current = code;
        return Language.LanguageStr("greet");
    }

    internal static void Formatting()
    {
        FillTable();
        Assert.Equal("en", Language.Current);
        Assert.Equal("Hello Mia", Language.LanguageStr("greet", "Mia"));
        // The null second parameter becomes an empty text and the space before it stays: "Floor
        // {0} {1}" gives "Floor 12 ".
        Assert.Equal("Floor 12 ", Language.LanguageStr("noticeTitle_20001", "12", null));
        // Without a first parameter nothing is replaced, not even the second.
        Assert.Equal("Floor {0} {1}", Language.LanguageStr("noticeTitle_20001", "", "x"));
        // An unknown id serves as the text itself and as the pattern: with "7" it is formatted,
        // with an empty first parameter it is left alone.
        Assert.Equal("missing_id", Language.LanguageStr("missing_id"));
        Assert.Equal("missing {0} id", Language.LanguageStr("missing {0} id", ""));
        Assert.Equal("missing 7 id", Language.LanguageStr("missing {0} id", "7"));
        // Rebinding the labels' lookup leaves texts built in code on the current language.
        Language.GetLocal = Language.LookupFor("cn");
        // Current is still en, and LanguageStr reads by that; GetLocal on the next line reads cn.
        Assert.Equal("Hello {0}", Language.LanguageStr("greet"));
        Assert.Equal("第12层 ", Language.Format(Language.GetLocal("noticeTitle_20001"), "12", "", ""));
    }

    internal static void Labels()
    {
        FillTable();
        var f = new EngineFixture();
        try
        {
            Language.GetLocal = Language.LookupFor("cn");
            var (label, text) = Label("Title");
            text.SetLang("noticeTitle_20001", "12");
            // SetLang before the label has started draws nothing yet; the first frame does.
            Assert.Equal("", label.Value);
            f.Frame();
            Assert.Equal("第12层 ", label.Value);

            // A template label that carries only an id shows its text when it starts.
            var (templated, byId) = Label("Greeting");
            // The fields are set directly, without SetLang, as a loaded template would have them.
            byId.langID = "greet";
            byId.paramter1 = "Mia";
            f.Frame();
            Assert.Equal("你好 Mia", templated.Value);

            // The settings screen rebinds the lookup; an assigned language redraws the live labels.
            Language.GetLocal = Language.LookupFor("jp");
            // GetLocal must already be on jp here, since this assignment redraws at once, with no
            // frame in between; the other order would draw the cn text again.
            Language.Current = "jp";
            Assert.Equal("こんにちは Mia", templated.Value);
            Assert.Equal("noticeTitle_20001", text.langID);

            // A destroyed label no longer listens.
            templated.SceneObject.Destroy();
            f.Frame();
            Language.GetLocal = Language.LookupFor("tw");
            Language.Current = "tw";
            // A label still listening would now read 妳好 Mia.
            Assert.Equal("こんにちは Mia", templated.Value);
            Assert.Empty(f.Errors);
        }
        finally
        {
            f.Dispose();
        }
    }

    internal static void LiteralAndClear()
    {
        FillTable();
        var f = new EngineFixture();
        try
        {
            Language.GetLocal = Language.LookupFor("en");
            var (plain, literal) = Label("Literal");
            var (named, withId) = Label("Named");
            var (cleared, clear) = Label("Cleared");
            // After this frame the labels have started, so the calls below show their result
            // without another one.
            f.Frame();
            literal.SetText("42 coins");
            withId.SetLang("greet", "Ann");
            // SetText covers the shown text but keeps the id and Ann, so the language change below
            // brings the greeting back; Clear drops the id, so that label stays empty.
            withId.SetText("for now");
            clear.SetLang("greet", "Bo");
            clear.Clear();
            Assert.Equal(("42 coins", "for now", ""), (plain.Value, named.Value, cleared.Value));
            Language.GetLocal = Language.LookupFor("cn");
            Language.Current = "cn";
            Assert.Equal(("42 coins", "你好 Ann", ""), (plain.Value, named.Value, cleared.Value));
            // An empty id leaves the label as it is.
            withId.SetLang("");
            Assert.Equal("你好 Ann", named.Value);
        }
        finally
        {
            f.Dispose();
        }
    }

    internal static void BundledLabel()
    {
        FillTable();
        var f = new EngineFixture();
        try
        {
            ComponentTypes.RegisterAssembly(typeof(LanguageText).Assembly);
            ComponentTypes.Register(typeof(Pinebrake.Engine.Text));
            Language.GetLocal = Language.LookupFor("cn");
            var (_, template) = Label("Title");
            template.langID = "noticeTitle_20001";
            template.paramter1 = "3";
            // Written before any frame has run, so the source label has drawn nothing; the text in
            // the copy comes from its own start.
            var json = SceneSerializer.WriteTemplate(template.SceneObject);
            template.SceneObject.Destroy();
            var copy = SceneSerializer.ReadTemplate(json);
            f.Frame();
            Assert.Equal(("noticeTitle_20001", "第3层 "), (copy.GetComponent<LanguageText>()!.langID, copy.GetComponent<Pinebrake.Engine.Text>()!.Value));
        }
        finally
        {
            f.Dispose();
        }
    }

    internal static void NoLabel()
    {
        var warnings = new List<string>();
        void OnLog(LogKind kind, string text, string _)
        {
            if (kind == LogKind.Warning)
                warnings.Add(text);
        }
        var f = new EngineFixture();
        // Log.Logged is static, so the handler is taken off again in the finally block.
        Log.Logged += OnLog;
        try
        {
            var bare = new SceneObject("Bare").AddComponent<LanguageText>();
            bare.langID = "greet";
            f.Frame();
            Assert.Single(warnings);
            Assert.Contains("Bare", warnings[0]);
            Assert.Equal("", bare.text);
            // The redraw on a language change must cope with the absent label too: no text and no
            // exception.
            Language.Current = "cn";
            Assert.Equal("", bare.text);
        }
        finally
        {
            Log.Logged -= OnLog;
            f.Dispose();
        }
    }

    /// <summary>
    /// Puts both components on one object: Text holds the drawn value, LanguageText the id and
    /// parameters behind it.
    /// </summary>
    private static (Pinebrake.Engine.Text Label, LanguageText Text) Label(string name)
    {
        var o = new SceneObject(name, rect: true);
        return (o.AddComponent<Pinebrake.Engine.Text>(), o.AddComponent<LanguageText>());
    }
}
