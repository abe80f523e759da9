using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A fighter that plays its model's clips by name.</summary>
public abstract class AnimationObject : MapObject
{
    /// <summary>The model's clip player; none until a model is bound, or when the model has none.</summary>
    public Animation? animation;

    /// <summary>The model's clip-event component; none when the model lacks one.</summary>
    public AnimationEventDispatcher? animDispatcher;

    /// <summary>The name of the last clip asked for, whether or not the model has it.</summary>
    public string animationName = "";

    /// <summary>Raised with the old and the new clip name when a clip change took place.</summary>
    public event Action<string, string>? onAnimationChanged;

    public override void SetDisplayObject(SceneObject model)
    {
        base.SetDisplayObject(model);
        animation = model.GetComponent<Animation>() ?? model.GetComponentInChildren<Animation>(includeInactive: true);
        animDispatcher = model.GetComponent<AnimationEventDispatcher>();
    }

    /// <summary>Asks for the clip <paramref name="name"/>: at once, or cross-faded with the player's default fade.</summary>
    /// <remarks>A clip the model lacks is only remembered as asked for: nothing plays and nobody is told.</remarks>
    public void SwitchAnimation(string name, bool immediately)
    {
        string old = animationName;
        animationName = name;
        if (!HasAnimation(name))
            return;
        if (immediately)
            animation!.Play(name);
        else
            animation!.CrossFade(name);
        onAnimationChanged?.Invoke(old, name);
    }

    /// <summary>Stops every clip of the model.</summary>
    public void StopAnimation() => animation?.Stop();

    public bool HasAnimation(string name) => animation != null && animation.HasClip(name);
}
