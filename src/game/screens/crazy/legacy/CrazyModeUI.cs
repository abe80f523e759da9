using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The older crazy-mode pad: the same taps, bar and show time as <see cref="CrazyModeView"/>, as one scene component
/// whose widgets are set in its asset, with no lamp and no notifications. Nothing creates it.</summary>
[BundleType]
public sealed class CrazyModeUI : Component
{
    public SceneObject? normalBtn;
    public SceneObject? showTimeBtn;
    public SceneObject? showTimeEffect;
    public Image? slider;

    private int current;
    private float showTimer;
    private float showAdder;

    protected override void OnStarted()
    {
        if (slider != null)
            slider.FillAmount = 0f;
        SetShowTimeLook(false);
    }

    /// <summary>A tap: gives show time back while it is on, else charges the bar; one note flies.</summary>
    public void OnClickEmit()
    {
        if (Map.ins is not { } stage)
            return;
        if (stage.crazyShowTime)
        {
            CrazyTaps.Extend(ref showTimer, ref showAdder, CrazyTaps.GiveBackFactor);
        }
        else
        {
            var (fill, opens) = CrazyTaps.Charge(ref current, CrazyTaps.Full);
            if (opens)
                OpenShowTime();
            if (slider != null)
                slider.FillAmount = fill;
        }
        stage.EmitCrazyBullet();
    }

    public void OpenShowTime()
    {
        current = 0;
        showTimer = 0f;
        showAdder = CrazyTaps.FirstGiveBack;
        Map.ins?.OpenCrazyShowTime();
        SetShowTimeLook(true);
    }

    protected override void OnFrame()
    {
        if (Map.ins is not { crazyShowTime: true })
            return;
        showTimer += Time.DeltaTime;
        float left = CrazyTaps.TimeLeft(showTimer, CrazyTaps.ShowDuration);
        if (slider != null)
            slider.FillAmount = left;
        if (left < 0f)
            CloseShowTime();
    }

    public void CloseShowTime()
    {
        showTimer = 0f;
        Map.ins?.CloseCrazyShowTime();
        if (slider != null)
            slider.FillAmount = 0f;
        SetShowTimeLook(false);
    }

    /// <summary>The pack button of the older pad does nothing.</summary>
    public void OnClickPack()
    {
    }

    private void SetShowTimeLook(bool showTime)
    {
        normalBtn?.SetActive(!showTime);
        showTimeBtn?.SetActive(showTime);
        showTimeEffect?.SetActive(showTime);
    }
}
