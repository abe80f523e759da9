using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older update screen: shows the status texts and the progress sent on the message centre, and goes when the update is over.</summary>
[BundleType]
[Binds(GameResManagerView.SliderPath, GameResManagerView.SliderTextPath, GameResManagerView.StatusPath)]
public sealed class AbLoadingUI : Component
{
    /// <summary>The name of its template in the bundles.</summary>
    public const string TemplateName = "AbLoadUI";

    /// <summary>The built-in resource it is copied from: the same template, packaged with the program.</summary>
    public const string ResourceName = "AbLoad/AbLoadingUI";

    public Text? loadTxt;
    public Slider? sliderImg;
    public Text? sliderTxt;

    private NotiData? data;

    /// <summary>The latest progress report, as last stored.</summary>
    public NotiData? Data => Volatile.Read(ref data);

    protected override void OnCreated()
    {
        loadTxt = Transform.Find(GameResManagerView.StatusPath)?.SceneObject.GetComponent<Text>();
        sliderImg = Transform.Find(GameResManagerView.SliderPath)?.SceneObject.GetComponent<Slider>();
        sliderTxt = Transform.Find(GameResManagerView.SliderTextPath)?.SceneObject.GetComponent<Text>();
        MessageCenter.Instance.Register(MessageName.UPDATE_MESSAGE, OnMessage);
        MessageCenter.Instance.Register(MessageName.UPDATE_PROGRESS, OnProgress);
        MessageCenter.Instance.Register(MessageName.UPDATE_OVER, OnOver);
    }

    protected override void OnDestroyed()
    {
        MessageCenter.Instance.Remove(MessageName.UPDATE_MESSAGE, OnMessage);
        MessageCenter.Instance.Remove(MessageName.UPDATE_PROGRESS, OnProgress);
        MessageCenter.Instance.Remove(MessageName.UPDATE_OVER, OnOver);
    }

    protected override void OnFrame()
    {
        if (Data is not { } report)
            return;
        if (sliderImg != null)
            sliderImg.Value = report.value;
        if (sliderTxt != null)
            sliderTxt.Value = report.evParam?.ToString() ?? "";
    }

    // Sent on the main thread.
    private void OnMessage(MessageData? message)
    {
        if (loadTxt != null && loadTxt.SceneObject.Exists)
            loadTxt.Value = message?.valueString ?? "";
    }

    // Sent on the worker's thread: only stored.
    private void OnProgress(MessageData? message)
    {
        if (message?.valueObj is NotiData report)
            Volatile.Write(ref data, report);
    }

    private void OnOver(MessageData? message) => SceneObject.Destroy();
}
