namespace Pinebrake.Engine;

/// <summary>Runs work off the main thread, or at once where the host wants headless runs repeatable.</summary>
public static class BackgroundWork
{
    /// <summary>Runs <paramref name="work"/> on a worker thread; inline when the host says so
    /// (<see cref="EngineHost.InlineBackgroundWork"/>). A failure ends the task faulted either way.</summary>
    public static Task Run(Action work)
    {
        if (!Runtime.IsRunning || !Runtime.Current.Host.InlineBackgroundWork)
            return Task.Run(work);
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    /// <summary>Computes <paramref name="work"/> on a worker thread; inline when the host says so
    /// (<see cref="EngineHost.InlineBackgroundWork"/>). A failure ends the task faulted either way.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        if (!Runtime.IsRunning || !Runtime.Current.Host.InlineBackgroundWork)
            return Task.Run(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (Exception e)
        {
            return Task.FromException<T>(e);
        }
    }
}
