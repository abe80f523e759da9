namespace Pinebrake.Game;

/// <summary>One live interval timer: its period, its callback and the real time its running period began.</summary>
public sealed class TimerItem
{
    // Float seconds carry about seven digits; a remainder this close to a whole period is that period.
    private const double WholeTolerance = 1e-5;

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
    /// <remarks>
    /// The count of periods and the carried remainder come from one division, so they always add up to the time elapsed.
    /// A remainder within a rounding step of a whole period counts as that period: a 0.1 s timer 0.5 s on fires five times
    /// and carries nothing, rather than four times now and a fifth at the next frame.
    /// </remarks>
    public void Run(float time)
    {
        float elapsed = time - currentTime;
        // Also false for a period of zero or less, and for NaN: such a timer never fires.
        if (!(elapsed >= delayTime) || !(delayTime > 0f))
            return;
        double period = delayTime;
        double periods = Math.Floor(elapsed / period);
        double rest = elapsed - periods * period;
        if (rest < 0)
        {
            periods--;
            rest += period;
        }
        if (period - rest <= period * WholeTolerance)
        {
            periods++;
            rest = 0;
        }
        for (long i = 0; i < (long)periods; i++)
            callback();
        currentTime = time - (float)rest;
    }
}
