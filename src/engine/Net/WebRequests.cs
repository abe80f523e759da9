namespace Pinebrake.Engine;

/// <summary>Watches the web requests in flight: ends those past their time-out and reports each finished one on the main thread.</summary>
internal sealed class WebRequests : EngineSystem
{
    private readonly List<WebRequest> inFlight = new();

    public override FramePhase Phase => FramePhase.Input;

    public void Track(WebRequest request) => inFlight.Add(request);

    public override void Step()
    {
        double now = Runtime.Current.Host.RealTime;
        for (int i = 0; i < inFlight.Count; i++)
        {
            var r = inFlight[i];
            if (!r.IsDone)
            {
                r.CheckTimeout(now);
                continue;
            }
            inFlight.RemoveAt(i--);
            try
            {
                r.RaiseCompleted();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
