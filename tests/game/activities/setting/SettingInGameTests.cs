/*
 * Plays the packaged game twice on one data folder to check the settings screen and what it saves.
 * Change makes the settings, checks each effect and quits; Restart then starts from the same
 * folder and finds the name and switches again, so the order of the two runs matters. Both return
 * the names of the steps they completed, which the test compares with the full list. Figure is a
 * mediator that records the notices the screen sends. In the player's record, Music and Audio are
 * true when the sound is off.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Game.Mvc;
using Pinebrake.Playtest;
using Pinebrake.Tests.Game.Content.Assets;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Setting;

/// <summary>The real game on the shipped content: the settings screen switches the music off at once, shows the saved switches
/// when it opens again, takes any typed name as typed and refuses an empty one, leaves the language alone, opens the terms page,
/// asks for the share panel, and hides the character screen's figure while it is open; the name and the muted music survive a
/// restart.</summary>
public sealed class SettingInGameTests : IClassFixture<StockroomBakedTests.Baked>
{
    private const string Layer3 = "Canvas(UIManager)/Layer3/";
    private const string Screen = Layer3 + SettingView.ViewName + "/";
    private const string Rename = Screen + SettingView.ChangeNamePath + "/";

    /// <summary>Chinese, quotes, braces, an emoji and a backslash, long enough to run far past the field.</summary>
    private static readonly string Typed = "松果\"小{0}}\\😀'" + new string('长', 120) + "  ";

    private readonly StockroomBakedTests.Baked baked;

    public SettingInGameTests(StockroomBakedTests.Baked baked) => this.baked = baked;

    [Fact]
    public void MusicAndANameOfAnyKindAreSetKeptAndShownAgainAfterARestart()
    {
        // The folder is the only thing handed from the first run to the second, so what Restart
        // finds must have been saved there.
        var folder = Directory.CreateTempSubdirectory("pinebrake-settings-").FullName;
        try
        {
            var first = Assert.IsType<string[]>(FreshStatics.Run(typeof(SettingInGameTests), nameof(Change), baked.App, folder));
            Assert.Equal(["figure hidden", "music off at once", "saved switches shown", "empty name refused", "name as typed",
                "language unchanged", "terms page", "figure shown"], first);
            var second = Assert.IsType<string[]>(FreshStatics.Run(typeof(SettingInGameTests), nameof(Restart), baked.App, folder));
            Assert.Equal(["name kept", "music still muted", "saved switches shown"], second);
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Hears the character screen's figure notices, as the character screen does.</summary>
    private sealed class Figure() : Mediator("TestFigure")
    {
        /// <summary>
        /// Keeps the notices in order of arrival; the last check in Change compares the whole
        /// sequence.
        /// </summary>
        public readonly List<string> Heard = new();

        public override IList<string> ListNotificationInterests() =>
            [NotificationConstant.HIDE_PLAYER_MODEL_VIEW, NotificationConstant.REFRESH_PLAYER_BASE_VALUE, NotificationConstant.SHOW_SHARE_VIEW];

        /// <summary>
        /// Only the three names listed above are delivered, so the default case is
        /// HIDE_PLAYER_MODEL_VIEW. Its body is a string: "0" hides the figure and "1" shows it.
        /// </summary>
        public override void HandleNotification(INotification notification) => Heard.Add(notification.Name switch
        {
            NotificationConstant.REFRESH_PLAYER_BASE_VALUE => "refresh",
            NotificationConstant.SHOW_SHARE_VIEW => "share",
            _ => (string)notification.Body!,
        });
    }

    /// <summary>
    /// False both for an object that is not found and for one that is found but inactive.
    /// </summary>
    private static bool Shown(string path, GameDriver driver) => driver.FindAny(path) is { ActiveInHierarchy: true };

    private static GameDriver Fight(string app, string folder)
    {
        var driver = new GameDriver(dataFolder: folder, packagedFolder: app);
        driver.StartFight();
        driver.Run(1);
        return driver;
    }

    /// <summary>
    /// Leaves out sources that have been destroyed but are still in the controller's list.
    /// </summary>
    private static List<AudioSource> Music() => AudioController.Instance!.musicList.Where(s => s.Exists).ToList();

    private static string[] Change(string app, string folder)
    {
        var steps = new List<string>();
        using var driver = Fight(app, folder);
        var figure = new Figure();
        // Registered before the screen is first opened, or the first "0" would be missed.
        GameFacade.Instance.RegisterMediator(figure);
        // Later checks read this same object, so the screen must change the live record and not
        // replace it.
        var record = Global.PlayerVO;

        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_SETTING_VIEW);
        Assert.Equal(["0"], figure.Heard);
        // The button on view is the one for the change it makes: MusicOff shows while music plays,
        // and MusicOn while it is muted.
        Assert.True(Shown(Screen + SettingView.MusicOffPath, driver));
        Assert.False(Shown(Screen + SettingView.MusicOnPath, driver));
        steps.Add("figure hidden");

        // Proves that something can be heard first; otherwise the check after the tap could pass
        // with no music playing at all.
        Assert.Contains(Music(), s => s.IsPlaying && !s.Mute);
        driver.Tap(Screen + SettingView.MusicOffPath);
        // True means muted.
        Assert.True(record.Music);
        // A source may be silent either because it has stopped or because it is muted.
        Assert.All(Music(), s => Assert.False(s.IsPlaying && !s.Mute));
        Assert.True(Shown(Screen + SettingView.MusicOnPath, driver));
        steps.Add("music off at once");

        // Sound effects off, then the screen closed and opened again: each pair shows what is saved.
        driver.Tap(Screen + SettingView.SoundOffPath);
        Assert.True(record.Audio);
        driver.Tap(Screen + SettingView.ClosePath);
        Assert.False(Shown(Screen, driver));
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_SETTING_VIEW);
        Assert.True(Shown(Screen + SettingView.MusicOnPath, driver) && !Shown(Screen + SettingView.MusicOffPath, driver));
        Assert.True(Shown(Screen + SettingView.SoundOnPath, driver) && !Shown(Screen + SettingView.SoundOffPath, driver));
        // Sound effects go back on while music stays off, so the restart finds one switch in each
        // state.
        driver.Tap(Screen + SettingView.SoundOnPath);
        Assert.False(record.Audio);
        steps.Add("saved switches shown");

        string before = record.name;
        driver.Tap(Screen + SettingView.ChangeUsernamePath);
        // Submitted with nothing typed: a toast appears, the name stays and the field remains
        // open.
        driver.Tap(Rename + SettingView.SubmitPath);
        Assert.Equal(Nickname.EmptyToast, TipsMessage.msg!.showLabels[0].Value);
        Assert.Equal(before, record.name);
        Assert.True(Shown(Rename + SettingView.InputPath, driver));
        steps.Add("empty name refused");

        driver.Tap(Rename + SettingView.InputPath);
        // The tap before this gives the field the focus, and the text then arrives as keyboard
        // input. The loop further down sets the field's text directly instead.
        driver.Runtime.Input.TextTyped(Typed);
        driver.Step();
        driver.Tap(Rename + SettingView.SubmitPath);
        Assert.Equal(Typed, record.name);
        Assert.False(Shown(Rename + SettingView.InputPath, driver));
        Assert.Contains("refresh", figure.Heard);
        // The field keeps the long name to its one line.
        var shown = driver.FindAny(Rename + SettingView.InputPath + "/Text")!.GetComponent<Text>()!;
        Assert.Single(shown.Lines);
        // Spaces alone are a name too; then the long one again, to be kept.
        foreach (var name in new[] { "   ", Typed })
        {
            driver.Tap(Screen + SettingView.ChangeUsernamePath);
            var field = driver.FindAny(Rename + SettingView.InputPath)!.GetComponent<InputField>()!;
            field.Text = name;
            driver.Tap(Rename + SettingView.SubmitPath);
            Assert.Equal(name, record.name);
        }
        steps.Add("name as typed");

        // Keeps the delegate in use before the taps. Finding the same reference afterwards means
        // that neither button put another lookup in its place.
        var lookup = Language.GetLocal;
        foreach (var path in new[] { SettingView.LanguageOnPath, SettingView.LanguageOffPath })
        {
            var button = driver.FindAny(Screen + path)!.GetComponent<Button>()!;
            // The buttons are there but disabled, and they are tapped all the same to show that
            // nothing happens.
            Assert.False(button.IsInteractable);
            driver.Tap(Screen + path);
        }
        Assert.Same(lookup, Language.GetLocal);
        Assert.Equal("en", record.Language);
        steps.Add("language unchanged");

        driver.Tap(Screen + SettingView.ServiceWebPath);
        // Single also requires that no other address was opened during the run.
        Assert.EndsWith(SettingMediator.TermsPage, driver.Host.OpenedUrls.Single(), StringComparison.Ordinal);
        steps.Add("terms page");

        // This button sends the request for the share panel, recorded as "share".
        driver.Tap(Screen + SettingView.ServicePath);
        driver.Tap(Screen + SettingView.ClosePath);
        // Open, close and open again give "0", "1", "0". The three accepted names give one
        // "refresh" each and the refused empty one gives none; then come the share request and the
        // final close.
        Assert.Equal(["0", "1", "0", "refresh", "refresh", "refresh", "share", "1"], figure.Heard);
        steps.Add("figure shown");
        driver.CheckErrors();
        // Ends the first run before Restart opens the same folder.
        driver.Quit();
        return steps.ToArray();
    }

    private static string[] Restart(string app, string folder)
    {
        var steps = new List<string>();
        using var driver = Fight(app, folder);
        Assert.Equal(Typed, Global.PlayerVO.name);
        steps.Add("name kept");
        Assert.True(Global.PlayerVO.Music);
        // As in the record, true stands for muted.
        Assert.True(AudioController.Instance!.musicState);
        Assert.All(Music(), s => Assert.False(s.IsPlaying && !s.Mute));
        steps.Add("music still muted");
        GameFacade.Instance.SendNotification(NotificationConstant.SHOW_SETTING_VIEW);
        // Music was left off, so its On button shows; sound effects were switched back on, so
        // their Off button shows.
        Assert.True(Shown(Screen + SettingView.MusicOnPath, driver) && Shown(Screen + SettingView.SoundOffPath, driver));
        steps.Add("saved switches shown");
        driver.CheckErrors();
        return steps.ToArray();
    }
}
