using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Audio;

/// <summary>The sound player: the two switches, sound objects and their end, death variants and stopping music.</summary>
/// <remarks>The player, its clip source and the sound table are statics, so each case runs in fresh ones.</remarks>
public sealed class AudioControllerTests
{
    private const string Music = "1000";
    private const string Die = "1001";
    private const string BossDie = "1003";
    private const string Click = "1004";
    private const string Crazy = "1013";

    [Theory]
    [InlineData(nameof(MusicBackOnIsAudible))]
    [InlineData(nameof(MusicPlayedWhileOffIsMutedThenHeard))]
    [InlineData(nameof(EffectsOffPlayNothing))]
    [InlineData(nameof(OneEffectEndingEmptiesTheListWhileTheOtherPlaysOn))]
    [InlineData(nameof(DeathVariantsAreNamedBySuffix))]
    [InlineData(nameof(MusicStopRemovesTheObjectOnce))]
    [InlineData(nameof(AMissingClipIsLoggedAndPlaysNothing))]
    [InlineData(nameof(AnUnmappedNameIsAMissingClip))]
    [InlineData(nameof(AtTimeScaleZeroASoundEndsNextFrame))]
    [InlineData(nameof(ASecondPlayerRemovesItself))]
    [InlineData(nameof(ClickSoundPlaysOnAButtonClick))]
    public void Scenario(string name) => FreshStatics.Run(typeof(AudioControllerTests), name);

    /// <summary>A fixture with the player, a sound table and clips of known lengths.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly EngineFixture F = new();
        public readonly AudioController Player;
        public readonly List<string> Asked = new();

        public Rig()
        {
            Row(Music, "bgm", 0.5f, loop: true);
            Row(Die, "die", 1f, loop: false);
            Row(BossDie, "boss", 1f, loop: false);
            Row(Click, "click", 0.8f, loop: false);
            Row(Crazy, "crazy", 0.7f, loop: true);
            Row("short", "short", 1f, loop: false);
            Row("long", "long", 1f, loop: false);
            var lengths = new Dictionary<string, float> { ["short"] = 0.5f, ["long"] = 2f };
            AudioController.ClipSource = name =>
            {
                Asked.Add(name);
                return name == "missing" ? null : Clip(lengths.GetValueOrDefault(name, 1f), name);
            };
            Player = new SceneObject("AudioController").AddComponent<AudioController>();
        }

        public static AudioClip Clip(float seconds, string name) =>
            new(new float[(int)(seconds * AudioClip.SampleRate) * AudioClip.Channels], name);

        private static void Row(string id, string name, float volume, bool loop) =>
            SoundConfig.dictionary[id] = new SoundConfig { id = id, name = name, volume = volume, isLoop = loop };

        public int Children(string name) => Player.Transform.Children.Count(c => c.SceneObject.Name == name && c.SceneObject.Exists);

        public void Dispose() => F.Dispose();
    }

    /// <summary>A source is heard when it plays, unmuted, at a volume above zero.</summary>
    private static bool Audible(AudioSource s) => s.Exists && s.IsPlaying && !s.Mute && s.Volume > 0f;

    internal static void MusicBackOnIsAudible()
    {
        using var rig = new Rig();
        rig.Player.MusicPlay(Music);
        rig.F.Frame();
        var music = Assert.Single(rig.Player.musicList);
        Assert.True(Audible(music));

        rig.Player.StopMusic(true);
        rig.F.Frame();
        Assert.False(Audible(music));

        rig.Player.StopMusic(false);
        rig.F.Frames(3);
        Assert.True(Audible(music));
        Assert.Equal(1, rig.Children("bgm"));
    }

    internal static void MusicPlayedWhileOffIsMutedThenHeard()
    {
        using var rig = new Rig();
        rig.Player.StopMusic(true);
        rig.Player.MusicPlay(Music);
        rig.F.Frame();
        var music = Assert.Single(rig.Player.musicList);
        Assert.True(music.IsPlaying);
        Assert.True(music.Mute);
        Assert.Equal(0.5f, music.Volume);

        rig.Player.StopMusic(false);
        rig.F.Frame();
        Assert.True(Audible(music));
    }

    internal static void EffectsOffPlayNothing()
    {
        using var rig = new Rig();
        rig.Player.AudioPlay(Click);
        rig.Player.StopAudio(true);
        Assert.Single(rig.Player.audioList);
        var playing = rig.Player.audioList[0];

        rig.Player.AudioPlay(Click);
        rig.F.Frame();
        Assert.Empty(rig.Player.audioList);
        Assert.Equal(1, rig.Children("click"));
        Assert.True(playing.IsPlaying); // already playing: goes on to its end

        rig.Player.StopAudio(false);
        rig.Player.AudioPlay(Click);
        Assert.Equal(2, rig.Children("click"));
    }

    internal static void OneEffectEndingEmptiesTheListWhileTheOtherPlaysOn()
    {
        using var rig = new Rig();
        rig.Player.SoundPlay("short", 1f, false);
        rig.Player.SoundPlay("long", 1f, false);
        var shortSound = rig.Player.audioList[0];
        var longSound = rig.Player.audioList[1];
        Assert.Equal(2, rig.Player.AudioDictionary.Count);

        rig.F.Frames(18); // 0.6 s
        Assert.Empty(rig.Player.audioList);
        Assert.False(shortSound.Exists);
        Assert.True(longSound.Exists && longSound.IsPlaying);
        Assert.Equal(["long"], rig.Player.AudioDictionary.Keys);

        rig.F.Frames(45); // 2.1 s
        Assert.False(longSound.Exists);
        Assert.Empty(rig.Player.AudioDictionary);
    }

    internal static void DeathVariantsAreNamedBySuffix()
    {
        using var rig = new Rig();
        for (int i = 0; i < 200; i++)
            rig.Player.AudioDiePlay(Die);
        Assert.Equal(["die1", "die2", "die3", "die4", "die5"], rig.Asked.Distinct().Order());
        rig.Asked.Clear();
        for (int i = 0; i < 100; i++)
            rig.Player.AudioBossDiePlay(BossDie);
        Assert.Equal(["boss1", "boss2"], rig.Asked.Distinct().Order());
    }

    internal static void MusicStopRemovesTheObjectOnce()
    {
        using var rig = new Rig();
        rig.Player.MusicPlay(Music);
        rig.Player.MusicPlay(Crazy);
        rig.F.Frame();
        rig.Player.MusicStop(Crazy);
        rig.F.Frame();
        Assert.Equal(0, rig.Children("crazy"));
        Assert.Equal(1, rig.Children("bgm"));
        Assert.Equal(2, rig.Player.musicList.Count); // stopped music stays listed

        rig.Player.MusicStop(Crazy);
        rig.F.Frame();
        Assert.Equal(1, rig.Children("bgm"));
        // Switching on and off must pass over the listed source that no longer exists.
        rig.Player.StopMusic(true);
        rig.Player.StopMusic(false);
        rig.F.Frame();
        Assert.Empty(rig.F.Errors);
    }

    internal static void AMissingClipIsLoggedAndPlaysNothing()
    {
        using var rig = new Rig();
        rig.Player.SoundPlay("missing", 1f, false);
        rig.Player.PlayBGMMusicClip("missing", 1f, true);
        Assert.Equal(["请检查音效文件下是否有missing音效文件", "请检查音效文件下是否有missing音效文件"], rig.F.Errors);
        Assert.Empty(rig.Player.audioList);
        Assert.Empty(rig.Player.musicList);
        Assert.Equal(1, rig.Player.AudioDictionary["missing"]);
        Assert.Equal(1, rig.Player.MusicDictionary["missing"]);
        rig.F.Errors.Clear();
    }

    internal static void AnUnmappedNameIsAMissingClip()
    {
        using var rig = new Rig();
        AudioController.ClipSource = null; // the asset manager, which maps no such name
        rig.Player.AudioPlay(Click);
        Assert.Equal(["请检查音效文件下是否有click音效文件"], rig.F.Errors);
        Assert.Empty(rig.Player.audioList);
        rig.F.Errors.Clear();
    }

    internal static void AtTimeScaleZeroASoundEndsNextFrame()
    {
        using var rig = new Rig();
        rig.F.Runtime.Clock.TimeScale = 0f;
        rig.Player.SoundPlay("long", 1f, false);
        Assert.Equal(1, rig.Children("long"));
        rig.F.Frame();
        rig.F.Frame();
        Assert.Equal(0, rig.Children("long"));
    }

    internal static void ASecondPlayerRemovesItself()
    {
        using var rig = new Rig();
        var second = new SceneObject("Another").AddComponent<AudioController>();
        rig.F.Frame();
        Assert.Same(rig.Player, AudioController.Instance);
        Assert.False(second.SceneObject.Exists);
    }

    internal static void ClickSoundPlaysOnAButtonClick()
    {
        using var rig = new Rig();
        var holder = new SceneObject("Button", rect: true);
        var button = holder.AddComponent<Button>();
        holder.AddComponent<ClickSound>();
        rig.F.Frame();
        button.OnClick.Invoke();
        Assert.Equal(["click"], rig.Asked);
    }
}
