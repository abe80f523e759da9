using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>One timed entry made from a buff row: its time left, its target's object, its name and strength.</summary>
public abstract class TimedBuff
{
    /// <summary>Seconds left; starts at the row's lifetime.</summary>
    public float duration;

    /// <summary>The target's object.</summary>
    public SceneObject obj;

    /// <summary>The row's key as decimal text; it also names the status.</summary>
    public string buffName;

    /// <summary>The value read from the row's parameter for this entry; 0 for a row without one.</summary>
    public float Increase;

    /// <summary>Set once <see cref="duration"/> has run out.</summary>
    public bool isEnd;

    public BuffConfig cfg;

    protected TimedBuff(string buffName, float duration, float Increase, BuffConfig cfg, SceneObject obj)
    {
        this.buffName = buffName;
        this.duration = duration;
        this.Increase = Increase;
        this.cfg = cfg;
        this.obj = obj;
    }

    /// <summary>Starts the entry's effect; the holder calls it as the entry joins its list.</summary>
    public abstract void Activate();

    /// <summary>Ends the entry's effect; the holder calls it as the entry leaves its list.</summary>
    public abstract void End();

    public void Tick(float delta)
    {
        duration -= delta;
        isEnd = duration <= 0f;
    }

    public bool IsFinished => isEnd;
}
