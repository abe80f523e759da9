using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>The showcase's GUI: a Chinese label, a button that counts its clicks with a chime, the frame rate when asked for, and typing and the wheel echoed to the log.</summary>
internal sealed class ShowcaseLabel : Component
{
    public const string QuitLine = "showcase: OnAppQuit ran";
    public const string ClickLine = "showcase: button clicked";
    public const string TypedLine = "showcase: typed";
    public const string KeyLine = "showcase: key";
    public const string WheelLine = "showcase: wheel";

    private const float Margin = 24f, Width = 420f, LineHeight = 44f, FontSize = 32f;
    private static readonly Colour Panel = new(0.26f, 0.16f, 0.35f, 0.75f);

    public bool ShowFps;
    private int clicks;
    private AudioSource? chime;
    private float smoothedDelta = 1f / 30f;

    protected override void OnStarted()
    {
        chime = AddComponent<AudioSource>();
        chime.Clip = ShowcaseChime.Make();
        chime.Play();
    }

    /// <summary>Echoes typing and the wheel to the log, so the window's keyboard can be checked from outside.</summary>
    protected override void OnFrame()
    {
        var input = Runtime.Current.Input;
        if (input.TypedText.Length > 0)
            Log.Info($"{TypedLine} {input.TypedText}");
        if (input.Wheel != 0f)
            Log.Info($"{WheelLine} {input.Wheel.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        foreach (var key in input.KeysPressed)
            Log.Info($"{KeyLine} {key}{(input.CtrlDown && key != "Ctrl" ? " with Ctrl" : "")}");
    }

    protected override void OnDrawGui(Gui gui)
    {
        smoothedDelta += (Time.UnscaledDeltaTime - smoothedDelta) * 0.1f;
        gui.Box(new Rect(Margin, Margin, Width, LineHeight * 2.2f), Panel);
        gui.FontSize = FontSize;
        gui.Label(new Rect(Margin * 1.5f, Margin, Width, LineHeight), "松果草地 · Pinebrake");
        if (gui.Button(new Rect(Margin * 1.5f, Margin + LineHeight, Width * 0.6f, LineHeight), $"点我 {clicks}"))
        {
            clicks++;
            chime?.Play();
            Log.Info($"{ClickLine} {clicks}");
        }
        if (ShowFps)
            gui.Label(new Rect(Margin * 1.5f, Margin + LineHeight * 2.3f, Width, LineHeight), $"{1f / Math.Max(smoothedDelta, 1e-4f):0} fps");
    }

    protected override void OnAppQuit() => Log.Info($"{QuitLine} after {Time.FrameCount} frames");
}
