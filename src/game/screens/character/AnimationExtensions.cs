using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Plays a clip on real time, so that it moves while the game's time is slowed or stopped.</summary>
public static class AnimationExtensions
{
    public const string LogPrefix = "AnimationExtensions:::";

    /// <summary>A routine that plays <paramref name="clipName"/> on <paramref name="animation"/>; the caller starts it on a component,
    /// with which it ends. On real time a looping clip plays until then, another once, and <paramref name="onComplete"/> follows
    /// a frame after its end; with <paramref name="useTimeScale"/> the clip just plays normally.</summary>
    public static IEnumerator Play(Animation? animation, string clipName, bool useTimeScale, Action? onComplete)
    {
        Log.Info(LogPrefix + clipName);
        if (useTimeScale)
        {
            animation?.Play(clipName);
            yield break;
        }
        var state = animation?[clipName];
        bool playing = true;
        float progress = 0f;
        animation?.Play(clipName);
        // The routine alone moves the clip, so the frame's scaled clip step must not move it as well.
        if (state != null)
            state.Speed = 0f;
        double last = Time.RealtimeSinceStartup;
        while (playing)
        {
            double now = Time.RealtimeSinceStartup;
            progress += (float)(now - last);
            last = now;
            if (state != null && animation is { Exists: true })
            {
                float length = state.Length;
                state.NormalizedTime = length > 0f ? progress / length : 1f;
                animation.Sample();
                if (progress >= length)
                {
                    if (state.Wrap == ClipWrap.Loop)
                        progress = 0f;
                    else
                        playing = false;
                }
            }
            else
            {
                playing = false;
            }
            yield return Wait.EndOfFrame;
        }
        yield return null;
        onComplete?.Invoke();
    }
}
