using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The toast view: a stack of labels, newest in the first slot, each fading out a while after it came.</summary>
[BundleType]
public sealed class TipsMsg : BaseUIView
{
    private const int TopSiblingIndex = 999;
    private const float MoveSeconds = 0.1f;
    private const float FadeSeconds = 0.25f;
    private const float StaySeconds = 3f;
    private const int KeptInPlace = 2;
    private const int FadingSlot = 3;

    /// <summary>The template of one toast label.</summary>
    public SceneObject? labelPref;

    /// <summary>Slot 0 for a new toast, 1 and 2 for the two before it, 3 for older ones while they fade.</summary>
    public Vector2[] positions = [];

    /// <summary>Labels placed in the asset; hidden on wake-up.</summary>
    public Text[] labels = [];

    public int labelCount;

    /// <summary>The toasts on screen, newest first.</summary>
    public List<Text> showLabels = new();

    /// <summary>Hidden labels ready for reuse, oldest returned first.</summary>
    public readonly List<Text> pool = new();

    private readonly Dictionary<Text, Tween> fades = new();

    protected override void OnCreated()
    {
        labelCount = labels.Length;
        foreach (var label in labels)
            label.SceneObject.SetActive(false);
        showLabels = new List<Text>();
    }

    /// <summary>Pushes one toast into the first slot and moves the others on.</summary>
    public void Show(string? str)
    {
        Transform.SetSiblingIndex(TopSiblingIndex);
        for (int i = 0; i < showLabels.Count; i++)
        {
            var shown = showLabels[i];
            if (i < KeptInPlace)
            {
                shown.RectTransform.AnchorPosTo(positions[i + 1], MoveSeconds);
                continue;
            }
            if (fades.Remove(shown, out var pending))
                pending.Kill();
            shown.RectTransform.AnchorPosTo(positions[FadingSlot], MoveSeconds);
            fades[shown] = Fade(shown, 0f);
        }

        var label = TakeLabel();
        label.SceneObject.SetActive(true);
        label.RectTransform.AnchoredPosition = positions[0];
        label.Value = str ?? "";
        fades[label] = Fade(label, StaySeconds);
        showLabels.Insert(0, label);
    }

    private Text TakeLabel()
    {
        if (pool.Count > 0)
        {
            var reused = pool[0];
            pool.RemoveAt(0);
            reused.Colour = reused.Colour with { A = 1f };
            return reused;
        }
        var template = labelPref ?? throw new InvalidOperationException($"{Name} has no label template");
        var copy = SceneObject.Instantiate(template, Transform, false);
        return copy.GetComponent<Text>() ?? throw new InvalidOperationException($"{Name}'s label template has no text");
    }

    private Tween Fade(Text label, float delay)
    {
        var tween = Tween.To(() => label.Colour.A, a => label.Colour = label.Colour with { A = a }, 0f, FadeSeconds)
            .SetDelay(delay).SetTarget(label);
        tween.OnComplete(() =>
        {
            if (fades.TryGetValue(label, out var current) && current == tween)
                fades.Remove(label);
            OnFadeEnd();
        });
        return tween;
    }

    // Labels leave oldest first: the one whose fade ended is the oldest on screen.
    private void OnFadeEnd()
    {
        if (showLabels.Count == 0)
            return;
        var oldest = showLabels[^1];
        oldest.SceneObject.SetActive(false);
        showLabels.RemoveAt(showLabels.Count - 1);
        pool.Add(oldest);
    }
}
