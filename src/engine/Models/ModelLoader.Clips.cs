/*
 * Turns one glTF animation at a time into an AnimationClip, with keys in the engine's mirrored
 * space and events taken from the animation's extras. ReadClip drives the work: it gathers the
 * channels into one track per node through Keys, then sets the clip's length, and only then calls
 * ReadExtras, because event times are clamped to that length. Nothing is kept between clips. A
 * malformed event raises InvalidDataException, which Load lets through unchanged.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Pinebrake.Engine;

public static partial class ModelLoader
{
    private static readonly string[] LoopingWords = ["idle", "move", "walk", "run"];

    private static AnimationClip ReadClip(SharpGLTF.Schema2.Animation ga, string model)
    {
        var clip = new AnimationClip { Name = string.IsNullOrEmpty(ga.Name) ? $"clip{ga.LogicalIndex}" : ga.Name };
        // Keyed by node index, so the separate translation, rotation and scale channels of one
        // node fill a single track.
        var tracks = new Dictionary<int, BoneTrack>();
        foreach (var channel in ga.Channels)
        {
            var node = channel.TargetNode;
            if (node == null)
                continue;
            if (!tracks.TryGetValue(node.LogicalIndex, out var track))
                tracks[node.LogicalIndex] = track = new BoneTrack(NodeName(node));
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation:
                    (track.TranslationTimes, track.Translations) = Keys(channel.GetTranslationSampler(), MirrorPoint);
                    break;
                case PropertyPath.rotation:
                    (track.RotationTimes, track.Rotations) = Keys(channel.GetRotationSampler(), q => Quaternion.Normalize(MirrorRotation(q)));
                    break;
                case PropertyPath.scale:
                    (track.ScaleTimes, track.Scales) = Keys(channel.GetScaleSampler(), v => v);
                    break;
            }
        }
        // Sorting by node index makes the track order independent of the order of channels in the
        // file.
        clip.Tracks.AddRange(tracks.OrderBy(t => t.Key).Select(t => t.Value));
        // Max throws on an empty sequence, so a clip without tracks falls back to 0 and takes the
        // animation's own duration.
        clip.Length = MathF.Max(ga.Duration, clip.Tracks.Count == 0 ? 0f : clip.Tracks.Max(t => t.End));
        bool? loop = ReadExtras(ga.Extras, clip, model);
        // An explicit flag wins both ways: "loop": false keeps a clip named "Walk" at Once.
        // Without a flag the words match anywhere in the name, ignoring case, so "RunStart" loops.
        clip.Wrap = loop ?? LoopingWords.Any(w => clip.Name.Contains(w, StringComparison.OrdinalIgnoreCase))
            ? ClipWrap.Loop
            : ClipWrap.Once;
        return clip;
    }

    /// <summary>
    /// Returns parallel arrays, one time per value. Stepped samplers take the linear branch too; in
    /// a cubic key the middle item is the value, between its two tangents.
    /// </summary>
    private static (float[] Times, T[] Values) Keys<T>(IAnimationSampler<T> sampler, Func<T, T> convert)
    {
        // Cubic keys keep only their values: our clips blend linearly between keys.
        var keys = sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Item1, k.Item2.Item2)).ToList()
            : sampler.GetLinearKeys().ToList();
        return (keys.Select(k => k.Item1).ToArray(), keys.Select(k => convert(k.Item2)).ToArray());
    }

    /// <summary>Adds the events found in the extras; returns the loop flag when the extras give one.</summary>
    private static bool? ReadExtras(JsonNode? extras, AnimationClip clip, string model)
    {
        JsonArray? events;
        bool? loop = null;
        switch (extras)
        {
            case null:
                return null;
            case JsonArray array:
                events = array;
                break;
            case JsonObject obj:
                events = obj["events"] as JsonArray;
                // A "loop" that is not a boolean is ignored, which leaves the choice to the clip's
                // name.
                if (obj["loop"] is JsonValue l && l.TryGetValue(out bool flag))
                    loop = flag;
                break;
            default:
                return null;
        }
        foreach (var item in events ?? [])
        {
            // One bad event fails the whole model rather than being skipped.
            if (item is not JsonObject e || e["name"] is not JsonValue n || !n.TryGetValue(out string? eventName)
                || e["time"] is not JsonValue t || !t.TryGetValue(out float time))
                throw new InvalidDataException($"model {model}: clip {clip.Name} has an event without a name and a time");
            string text = "";
            float number = 0f;
            if (e["arg"] is JsonValue arg)
            {
                if (arg.TryGetValue(out string? s))
                {
                    text = s;
                    // The string "0.5" gives both text "0.5" and number 0.5; "x" keeps its text
                    // and leaves the number 0.
                    float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
                }
                else if (arg.TryGetValue(out float f))
                {
                    number = f;
                    text = f.ToString(CultureInfo.InvariantCulture);
                }
            }
            // An event written a hair past the last key still belongs to the last frame.
            clip.AddEvent(new ClipEvent(Math.Clamp(time, 0f, clip.Length), eventName, text, number));
        }
        return loop;
    }
}
