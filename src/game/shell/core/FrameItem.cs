/*
 * Holds the callback that FrameManager files under a key and calls each run.
 */
namespace Pinebrake.Game;

/// <summary>One live per-frame callback.</summary>
public class FrameItem
{
    public Action callback;

    public FrameItem(Action callback) => this.callback = callback;

    public virtual void FrameUpdate() => callback();
}
