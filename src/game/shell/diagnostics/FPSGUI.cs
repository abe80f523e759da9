using System.Collections;
using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A draggable window with the frame rate, sampled every <see cref="frequency"/> seconds and coloured against the target rate.</summary>
public sealed class FPSGUI : Component
{
    private const int WindowId = 0;
    private const int MaxDecimals = 10;
    private const int FallbackTarget = 60;
    private const string Suffix = " fps";

    /// <summary>Small enough for "00.0 fps" to fit the window's 75 pixels.</summary>
    private const float LabelFontSize = 16f;
    private static readonly Colour Good = new(0, 1, 0);
    private static readonly Colour Fair = new(1, 0.92f, 0.016f);
    private static readonly Colour Poor = new(1, 0, 0);

    public Rect startRect = new(10, 10, 75, 50);
    public bool updateColor = true;
    public bool allowDrag = true;
    public float frequency = 0.5f;
    public int nbDecimal = 1;
    public bool forceToLowerLeft = true;
    public float offsetFromBottomWhenForcedToLowerLeft = -10;

    private float accum;
    private int frames;
    private Colour color = Colour.White;
    private string sFPS = "";

    /// <summary>The last sample as shown, without the unit.</summary>
    public string Sample => sFPS;

    /// <summary>The colour of the last sample.</summary>
    public Colour SampleColour => color;

    protected override void OnStarted()
    {
        if (forceToLowerLeft)
        {
            var height = Runtime.Current.Host.ScreenSize.Height;
            startRect = new Rect(0, height - startRect.Height - offsetFromBottomWhenForcedToLowerLeft, startRect.Width, startRect.Height);
        }
        StartRoutine(Sampling());
    }

    protected override void OnFrame()
    {
        var clock = Runtime.Current.Clock;
        // Time scale over scaled frame time: the frames per real second, whatever the time scale.
        if (clock.UnscaledDeltaTime > 0f)
            accum += 1f / clock.UnscaledDeltaTime;
        frames += 1;
    }

    protected override void OnDrawGui(Gui gui)
    {
        gui.TextColour = updateColor ? color : Colour.White;
        gui.FontSize = LabelFontSize;
        startRect = gui.Window(WindowId, startRect, _ =>
        {
            gui.Label(new Rect(0, 0, startRect.Width, startRect.Height), sFPS + Suffix);
            if (allowDrag)
            {
                var screen = Runtime.Current.Host.ScreenSize;
                gui.DragWindow(new Rect(0, 0, screen.Width, screen.Height));
            }
        });
    }

    private IEnumerator Sampling()
    {
        while (true)
        {
            // Before any frame is counted there is no rate to show; the window keeps its last text.
            if (frames > 0)
            {
                int decimals = Math.Clamp(nbDecimal, 0, MaxDecimals);
                // Judged as shown: 30 frames in a second of float-rounded frame times must read green.
                float fps = MathF.Round(accum / frames, decimals);
                sFPS = fps.ToString("F" + decimals, CultureInfo.InvariantCulture);
                int target = Runtime.Current.Clock.TargetFrameRate;
                if (target <= 0)
                    target = FallbackTarget;
                color = fps >= target ? Good : fps >= target / 2 ? Fair : Poor;
            }
            accum = 0;
            frames = 0;
            yield return Wait.Seconds(frequency);
        }
    }
}
