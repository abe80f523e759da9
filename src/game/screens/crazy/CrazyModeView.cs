using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The crazy-mode tap pad: the two attack buttons, the charge bar with its lightning, the masks of the lamp, and the
/// tap count and show-time clock that the taps drive.</summary>
[BundleType]
[Binds(Mask01Path, Mask02Path, NormalButtonPath, ShowTimeButtonPath, LightningPath, BarPath)]
public sealed class CrazyModeView : BaseUIView
{
    public const string ViewName = "CrazyModeUI";
    public const string Mask01Path = "Mask01";
    public const string Mask02Path = "Mask02";
    public const string NormalButtonPath = "AttackButton2";
    public const string ShowTimeButtonPath = "AttackButtonBig";
    public const string LightningPath = "proBg/SkillProgress/shandian01";
    public const string BarPath = "proBg/SkillProgress";

    public SceneObject? mask01;
    public SceneObject? mask02;
    public SceneObject? normalBtn;
    public SceneObject? showTimeBtn;
    public SceneObject? showTimeEffect;
    public Image? slider;
    public Button? attackBtnBig;
    public Button? attackBtnBig2;

    /// <summary>Taps that fill the bar.</summary>
    public int _full = CrazyTaps.Full;

    /// <summary>Taps counted towards the charge; kept from one crazy-mode phase to the next.</summary>
    public int _current;

    /// <summary>Seconds of show time gone by.</summary>
    public float _showTimer;

    /// <summary>What the next show-time tap takes off <see cref="_showTimer"/>.</summary>
    public float _showAdder;

    public float _showDuration = CrazyTaps.ShowDuration;
    public float _showTimeAdd = CrazyTaps.FirstGiveBack;
    public float _showTimeDecrease = CrazyTaps.GiveBackFactor;

    /// <summary>The lamp: a fresh copy for each opening of the pad, gone when it closes.</summary>
    public SceneObject? _crazyLight;

    protected override void OnCreated()
    {
        mask01 = Find(Mask01Path);
        mask02 = Find(Mask02Path);
        normalBtn = Find(NormalButtonPath);
        showTimeBtn = Find(ShowTimeButtonPath);
        showTimeEffect = Find(LightningPath);
        slider = Find<Image>(BarPath);
        attackBtnBig = Find<Button>(ShowTimeButtonPath);
        attackBtnBig2 = Find<Button>(NormalButtonPath);
    }

    /// <summary>The show-time clock, on game time: the bar drains over the show time, then the show time closes.</summary>
    protected override void OnFrame()
    {
        if (Map.ins is not { crazyShowTime: true })
            return;
        _showTimer += Time.DeltaTime;
        float left = CrazyTaps.TimeLeft(_showTimer, _showDuration);
        if (slider != null)
            slider.FillAmount = left;
        if (left < 0f)
            CloseShowTime();
    }

    /// <summary>Ends the show time: the stage's bonus goes, the bar is empty and the charging button is back.</summary>
    public void CloseShowTime()
    {
        _showTimer = 0f;
        Map.ins?.CloseCrazyShowTime();
        if (slider != null)
            slider.FillAmount = 0f;
        SetShowTimeLook(false);
    }

    /// <summary>Shows the charging button, or the show-time button with its lightning.</summary>
    public void SetShowTimeLook(bool showTime)
    {
        normalBtn?.SetActive(!showTime);
        showTimeBtn?.SetActive(showTime);
        showTimeEffect?.SetActive(showTime);
    }
}
