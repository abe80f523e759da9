namespace Pinebrake.Engine;

/// <summary>Keyframed bone motion by bone name, with its length, its wrap and its events.</summary>
public sealed class AnimationClip : Asset
{
    private readonly List<ClipEvent> events = new();
    private Dictionary<string, BoneTrack>? byBone;
    private int indexedCount = -1;

    /// <summary>Seconds from the first frame to the last.</summary>
    public float Length { get; set; }

    public ClipWrap Wrap { get; set; } = ClipWrap.Once;

    public List<BoneTrack> Tracks { get; } = new();

    /// <summary>The clip's events in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public void AddEvent(ClipEvent e)
    {
        if (!float.IsFinite(e.Time))
            throw new ArgumentException($"clip {Name}: event {e.Name} has no valid time");
        int i = events.FindLastIndex(x => x.Time <= e.Time) + 1;
        events.Insert(i, e);
    }

    public BoneTrack? Track(string bone)
    {
        if (byBone == null || indexedCount != Tracks.Count)
        {
            byBone = new Dictionary<string, BoneTrack>(StringComparer.Ordinal);
            foreach (var t in Tracks)
                byBone.TryAdd(t.Bone, t);
            indexedCount = Tracks.Count;
        }
        return byBone.GetValueOrDefault(bone);
    }
}
