/*
 * Turns a sound id into a playing source: the id's config row gives clip name, volume and loop
 * flag, the clip is looked up by name, and PlayClip builds a child object that holds the
 * AudioSource. Effects go through SoundPlay and music through PlayBGMMusicClip, which treat their
 * off switches differently. A routine destroys the child of a non-looping clip once its lifetime
 * has passed. The source lists and both switches are shared with the stopping methods, which find
 * children by clip name.
 */
using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The one persistent sound player: effects and music by sound id, each on a child object of its own.</summary>
/// <remarks>Switches and stopping are in <c>AudioController.Stopping.cs</c>.</remarks>
public sealed partial class AudioController : Component
{
    private const int EffectType = 1;
    private const int MusicType = 2;
    private const string DefaultClipName = "SoundClip";
    private const int DieVariants = 5;
    private const int BossDieVariants = 2;

    public static AudioController? Instance;

    /// <summary>Finds a clip by asset name in place of the asset manager, when set.</summary>
    public static Func<string, AudioClip?>? ClipSource;

    public readonly Dictionary<string, int> AudioDictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, int> MusicDictionary = new(StringComparer.Ordinal);
    public AudioSource? LastAudioSource;
    public AudioSource? BGMAudioSource;
    /// <summary>
    /// True means music is off; new music still starts, but muted.
    /// </summary>
    public bool musicState;
    public bool audioState;
    public readonly List<AudioSource> audioList = new();
    public readonly List<AudioSource> musicList = new();

    protected override void OnCreated()
    {
        // A destroyed instance counts as absent, so a new one can take over; a second live one
        // destroys its own object.
        if (Instance == null || !Instance.Exists)
        {
            Instance = this;
            SceneObject.KeepAcrossScenes();
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        // A duplicate that removes itself must leave the live instance registered.
        if (Instance == this)
            Instance = null;
    }

    public void AudioPlay(string id)
    {
        var row = SoundConfig.Get(id);
        SoundPlay(row.name, row.volume, row.isLoop);
    }

    /// <summary>Plays one of five variants of the row's clip, named by the suffix 1 to 5.</summary>
    public void AudioDiePlay(string id) => PlayVariant(id, DieVariants);

    /// <summary>Plays one of two variants of the row's clip, named by the suffix 1 to 2.</summary>
    public void AudioBossDiePlay(string id) => PlayVariant(id, BossDieVariants);

    public void SkillAudioPlay(int skillId) => SoundPlay(SkillConfig.Get(skillId).sound, 1f, false);

    public void MonsterAudioPlay(int skillId) => SoundPlay(MonsterSkillConfig.Get(skillId).sound, 1f, false);

    public void MusicPlay(string id)
    {
        var row = SoundConfig.Get(id);
        PlayBGMMusicClip(row.name, row.volume, row.isLoop);
    }

    public void SoundPlay(string clipName, float volume, bool loop)
    {
        // With effects off nothing is started, and sources already playing are only dropped from
        // the list, not stopped.
        if (audioState)
        {
            audioList.Clear();
            return;
        }
        // The entry starts at 1 and rises after a start, so a first successful play leaves 2 and a
        // missing clip leaves 1.
        AudioDictionary.TryAdd(clipName, 1);
        var clip = GetResAudioClip(clipName);
        if (clip == null)
        {
            Log.Error("请检查音效文件下是否有" + clipName + "音效文件");
            return;
        }
        StartRoutine(EndRoutine(clipName, clip));
        PlayClip(EffectType, clip, volume, clipName, loop);
        AudioDictionary[clipName] += 1;
    }

    public void PlayBGMMusicClip(string clipName, float volume, bool loop)
    {
        MusicDictionary.TryAdd(clipName, 1);
        var clip = GetResAudioClip(clipName);
        if (clip == null)
        {
            Log.Error("请检查音效文件下是否有" + clipName + "音效文件");
            return;
        }
        StartRoutine(EndRoutine(clipName, clip));
        PlayClip(MusicType, clip, volume, clipName, loop);
        MusicDictionary[clipName] += 1;
        // With music off the new source is kept and muted with the others, so that
        // StopMusic(false) has something to make audible.
        if (musicState)
        {
            foreach (var source in musicList)
            {
                if (source.Exists)
                    source.Mute = true;
            }
        }
    }

    public void PlayClip(int type, AudioClip? clip, float volume, string? clipName, bool loop)
    {
        if (clip == null)
            return;
        // The child bears the clip name because DestroyChild searches by it.
        var holder = new SceneObject(clipName ?? DefaultClipName, Transform);
        var source = holder.AddComponent<AudioSource>();
        (type == EffectType ? audioList : musicList).Add(source);
        if (!loop)
            StartRoutine(DestroyRoutine(holder, clip));
        source.Pitch = 1f;
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        LastAudioSource = source;
    }

    /// <summary>The clip of that asset name, or null when there is none.</summary>
    public AudioClip? GetResAudioClip(string clipName)
    {
        // When set, this lookup is final: its null is not followed by a try at the asset manager.
        if (ClipSource != null)
            return ClipSource(clipName);
        try
        {
            return Stockroom.GetAsset<AudioClip>(clipName);
        }
        catch (KeyNotFoundException)
        {
            return null; // an unmapped name is a missing clip, reported by the caller
        }
    }

    private void PlayVariant(string id, int variants)
    {
        var row = SoundConfig.Get(id);
        // The upper bound is one past the last suffix: with 5 variants the call is Range(1, 6),
        // and a draw of 3 appends "3" to the row's name.
        int variant = Rng.Range(1, variants + 1);
        SoundPlay(row.name + variant.ToString(System.Globalization.CultureInfo.InvariantCulture), row.volume, row.isLoop);
    }

    /// <summary>
    /// A 4-second clip at time scale 0.5 gives 2; the scale is read once, so a later change does
    /// not alter a wait already begun.
    /// </summary>
    private static float Lifetime(AudioClip clip) => clip.Length * Runtime.Current.Clock.TimeScale;

    private IEnumerator EndRoutine(string clipName, AudioClip clip)
    {
        yield return Wait.Seconds(Lifetime(clip));
        AudioDictionary.Remove(clipName);
    }

    private IEnumerator DestroyRoutine(SceneObject holder, AudioClip clip)
    {
        yield return Wait.Seconds(Lifetime(clip));
        audioList.Clear();
        if (holder.Exists)
            holder.Destroy();
    }
}
