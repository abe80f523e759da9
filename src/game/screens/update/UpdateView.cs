using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The content check's screen: a bar from 0 to 100, its percentage or speed beside it, and the status line.</summary>
[BundleType]
[Binds(SliderPath, SliderTextPath, StatusPath)]
public sealed class UpdateView : BaseUIView
{
    public const string ViewName = "AbLoadingUI";
    public const string SliderPath = "Slider";
    public const string SliderTextPath = "SliderTxt";
    public const string StatusPath = "LoadTxt";

    private const float Percent = 100f;

    public Slider? slider;
    public Text? sliderTxt;
    public Text? loadTxt;

    protected override void OnCreated()
    {
        slider = Find<Slider>(SliderPath);
        sliderTxt = Find<Text>(SliderTextPath);
        loadTxt = Find<Text>(StatusPath);
    }

    /// <summary>Shows the share done (0 to 1) on the bar and as a percentage.</summary>
    public void SetProgress(float share)
    {
        float value = Math.Clamp(share, 0f, 1f) * Percent;
        if (slider != null)
            slider.Value = value;
        if (sliderTxt != null)
            sliderTxt.Value = ((int)value).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Shows a status text under the bar.</summary>
    public void SetStatus(string text)
    {
        if (loadTxt != null)
            loadTxt.Value = text;
    }
}
