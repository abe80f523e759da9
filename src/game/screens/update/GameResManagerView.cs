using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The update screen: a bar from 0 to 100, the percentage or download speed beside it, and the status line.</summary>
/// <remarks>The worker's progress arrives on its own thread and is only stored there; the frame hook puts it on the widgets.</remarks>
[BundleType]
[Binds(SliderPath, SliderTextPath, StatusPath)]
public sealed class GameResManagerView : BaseUIView
{
    public const string ViewName = "AbLoadingUI";
    public const string SliderPath = "Slider";
    public const string SliderTextPath = "SliderTxt";
    public const string StatusPath = "LoadTxt";

    private const float Percent = 100f;

    public Slider? sliderImg;
    public Text? sliderTxt;
    public Text? loadTxt;

    /// <summary>The latest progress report of the worker; set on its thread, shown in the frame hook.</summary>
    private NotiData? data;

    /// <summary>A report of the copy that nothing sets (the copy reports a share instead).</summary>
    public NotiData? dataExtract;

    /// <summary>The latest progress report, as last stored.</summary>
    public NotiData? Data => Volatile.Read(ref data);

    protected override void OnCreated()
    {
        sliderImg = Find<Slider>(SliderPath);
        sliderTxt = Find<Text>(SliderTextPath);
        loadTxt = Find<Text>(StatusPath);
        MessageCenter.Instance.Register(MessageName.UPDATE_PROGRESS, OnProgress);
        MessageCenter.Instance.Register(MessageName.UPDATE_EXTRACT, OnExtract);
    }

    protected override void OnDestroyed()
    {
        MessageCenter.Instance.Remove(MessageName.UPDATE_PROGRESS, OnProgress);
        MessageCenter.Instance.Remove(MessageName.UPDATE_EXTRACT, OnExtract);
    }

    protected override void OnFrame()
    {
        if (Data is not { } report)
            return;
        if (sliderImg != null)
            sliderImg.Value = Math.Clamp(report.value, 0f, Percent);
        if (sliderTxt != null)
            sliderTxt.Value = report.evParam?.ToString() ?? "";
    }

    /// <summary>Shows the share done (0 to 1) on the bar and as a whole percentage.</summary>
    public void SetProgress(float share)
    {
        Volatile.Write(ref data, null);
        float value = Math.Clamp(share, 0f, 1f) * Percent;
        if (sliderImg != null)
            sliderImg.Value = value;
        if (sliderTxt != null)
            sliderTxt.Value = MathF.Round(value).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Shows a status text under the bar.</summary>
    public void SetStatus(string text)
    {
        if (loadTxt != null)
            loadTxt.Value = text;
    }

    // On the worker's thread: only stored.
    private void OnProgress(MessageData? message)
    {
        if (message?.valueObj is NotiData report)
            Volatile.Write(ref data, report);
    }

    // On the main thread (the copy runs there).
    private void OnExtract(MessageData? message)
    {
        if (message != null)
            SetProgress(message.valueFloat);
    }
}
