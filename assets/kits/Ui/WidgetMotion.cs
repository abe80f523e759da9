using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Moves a screen's widgets by clip: a model with one bone per moving widget, named like it and resting where the widget
/// rests, whose clip an animator on the screen plays (clips are stored with models, so the motion is baked as one).</summary>
public sealed class WidgetMotion
{
    // Clips loop by name; a looping motion must carry the word that makes it loop.
    private const string LoopWord = "idle";

    public WidgetMotion(string model, string bundle)
    {
        Model = new ToyModel(model, ModelRole.Prop);
        Bundle = bundle;
    }

    public ToyModel Model { get; }

    public string Bundle { get; }

    /// <summary>A moving widget: its name and its resting offset from the centre of its parent.</summary>
    public WidgetMotion Bone(string name, Vector2 rest)
    {
        Model.Skeleton.Add(name, null, new Vector3(rest, 0));
        return this;
    }

    /// <summary>A new clip of the motion; a looping one must be named as one.</summary>
    public Clip Clip(string name, float length, bool loop = false)
    {
        if (loop != name.Contains(LoopWord, StringComparison.OrdinalIgnoreCase))
            throw new BakeException($"motion {Model.Name}: clip {name} {(loop ? "loops but is not" : "is")} named as a looping clip");
        var clip = new Clip(name, length, loop);
        Model.Clips.Add(clip);
        return clip;
    }

    /// <summary>Gives <paramref name="root"/> an animator that plays <paramref name="clip"/> of <paramref name="model"/> (baked in
    /// <paramref name="bundle"/>) as soon as the screen is shown; a clip that does not loop holds its last pose.</summary>
    public static Animator Play(SceneObject root, string bundle, string model, string clip, float length)
    {
        var stored = new AnimationClip { Name = clip, Length = length };
        AssetRef.Set(stored, new AssetRef(bundle, model, clip));
        var animator = root.AddComponent<Animator>();
        animator.States.Add(new AnimatorState { Name = clip, Clip = stored });
        animator.DefaultState = clip;
        return animator;
    }
}
