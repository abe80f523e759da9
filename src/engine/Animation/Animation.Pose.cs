using System.Numerics;

namespace Pinebrake.Engine;

public sealed partial class Animation
{
    private Dictionary<string, Transform>? bones;
    private bool poseDirty = true;

    /// <summary>Times the pose has been written to the bones (for tests and the frame statistics).</summary>
    public int PosesSampled { get; private set; }

    /// <summary>Writes the pose now, if time moved since it was last written.</summary>
    public void EnsurePosed()
    {
        if (poseDirty)
            Sample();
    }

    /// <summary>Writes the blended pose of the clips with weight to the bones at once.</summary>
    public void Sample()
    {
        poseDirty = false;
        var weighted = States.Where(s => s.Weight > 0f).ToArray();
        if (weighted.Length == 0)
            return;
        PosesSampled++;
        var map = BoneMap();
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var state in weighted)
        {
            foreach (var track in state.Clip.Tracks)
            {
                if (done.Add(track.Bone) && map.TryGetValue(track.Bone, out var bone) && bone.Exists)
                    ApplyBlend(bone, track.Bone, weighted);
            }
        }
    }

    /// <summary>Finds bones again by name (after parts were hung on or taken off).</summary>
    public void Rebind() => bones = null;

    private static void ApplyBlend(Transform bone, string name, AnimationState[] weighted)
    {
        Vector3 t = Vector3.Zero, s = Vector3.Zero;
        Vector4 r = Vector4.Zero;
        float tw = 0f, rw = 0f, sw = 0f;
        Quaternion reference = default;
        foreach (var state in weighted)
        {
            var track = state.Clip.Track(name);
            if (track == null)
                continue;
            float time = state.SampleTime, w = state.Weight;
            if (track.HasTranslation)
            {
                t += track.TranslationAt(time) * w;
                tw += w;
            }
            if (track.HasRotation)
            {
                var q = track.RotationAt(time);
                if (rw == 0f)
                    reference = q;
                else if (Quaternion.Dot(reference, q) < 0f)
                    q = Quaternion.Negate(q);
                r += new Vector4(q.X, q.Y, q.Z, q.W) * w;
                rw += w;
            }
            if (track.HasScale)
            {
                s += track.ScaleAt(time) * w;
                sw += w;
            }
        }
        if (tw > 0f)
            bone.LocalPosition = t / tw;
        if (rw > 0f)
            bone.LocalRotation = new Quaternion(r.X, r.Y, r.Z, r.W);
        if (sw > 0f)
            bone.LocalScale = s / sw;
    }

    private Dictionary<string, Transform> BoneMap() => bones ??= BoneNames.Map(Transform);
}
