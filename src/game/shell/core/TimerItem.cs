namespace Pinebrake.Game;

/// <summary>One live interval timer: its period, its callback and the real time its running period began.</summary>
public sealed class TimerItem
{
    public float currentTime;
    public float delayTime;
    public Action callback;

    public TimerItem(float currentTime, float delayTime, Action callback)
    {
        this.currentTime = currentTime;
        this.delayTime = delayTime;
        this.callback = callback;
    }

    /// <summary>Calls back once for every whole period elapsed by <paramref name="time"/>, keeping the remainder.</summary>
    public void Run(float time)
    {
        float elapsed = time - currentTime;
        // Also false for a period of zero or less, and for NaN: such a timer never fires.
        if (!(elapsed >= delayTime) || !(delayTime > 0f))
            return;
        long periods = (long)MathF.Floor(elapsed / delayTime);
        for (long i = 0; i < periods; i++)
            callback();
        currentTime = time - elapsed % delayTime;
    }
}
