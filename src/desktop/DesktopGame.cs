/*
 * Takes the program from a data folder path to an exit code. Run gathers what the game needs
 * (settings, font, window, locked folder), connects the log to the console and hands over to Play,
 * which owns the engine and the frame loop. Start-up failures of the expected kinds become one
 * line on the error stream and a failure code. The stop flag is the link between the signal
 * handlers, which run on other threads, and the loop.
 */
using System.Runtime.InteropServices;
using Pinebrake.Engine;
using Pinebrake.Game;
using SDL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

/// <summary>Starts the window, the data folder and the engine, then runs frames at 30 a second until the game quits.</summary>
internal static unsafe class DesktopGame
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    /// <summary>
    /// Used only when the engine's clock gives no positive target rate.
    /// </summary>
    private const int DefaultFrameRate = 30;

    /// <summary>
    /// Goes from 0 to 1 when a stop is requested, and nothing here sets it back.
    /// </summary>
    private static int stopRequested;

    public static int Run(string dataFolder)
    {
        try
        {
            // Nothing is written until the machine can run the game and the folder is ours.
            var settings = DesktopSettings.Load(dataFolder);
            var font = CjkFont.Find();
            using var window = GameWindow.Create();
            // Disposed before the window, in reverse order of declaration, so the folder's lock is
            // released once Play is over and the log is disconnected.
            using var data = DataFolder.Open(dataFolder);
            Log.Logged += WriteLog;
            try
            {
                return Play(window, data, settings, font);
            }
            finally
            {
                // The event is static, so the handler would outlive this run if it were not
                // removed, even when Play throws.
                Log.Logged -= WriteLog;
            }
        }
        catch (Exception e) when (e is StartupException or DataFolderException or InvalidDataException)
        {
            Console.Error.WriteLine($"Pinebrake: {e.Message}");
            return ExitCode.Failed;
        }
    }

    private static int Play(GameWindow window, DataFolder data, DesktopSettings settings, SkiaSharp.SKTypeface font)
    {
        // Both registrations last until Play returns, so a signal during loading also sets the
        // flag, and the loop sees it in its first round.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        var host = new DesktopHost(data.Path, window);
        var runtime = new Runtime(host);
        Log.Info($"Pinebrake {Application.Version} on {host.DeviceDescription}; data in {data.Path}");
        using var sound = SoundDevice.Open();
        if (sound != null)
        {
            // The mixer is fetched once here and captured by the callback, not looked up for every
            // buffer.
            var mixer = runtime.System<AudioMixer>();
            sound.Source = buffer =>
            {
                mixer.Mix(buffer);
                return buffer.Length;
            };
        }
        using var renderer = MakeRenderer(window, font);
        var input = new DesktopInput(window);
        var cameras = runtime.System<CameraSystem>();

        ShowcaseBoot.Start(runtime, Path.Combine(host.PackagedFolder, "bundles"));
        window.Show();

        ulong next = SDL_GetTicksNS();
        SDL_Event e;
        while (true)
        {
            // Comes before polling, so the frame's events are applied after the input has been
            // started for that frame.
            input.BeginFrame(runtime.Input);
            while (SDL_PollEvent(&e))
            {
                if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                    RequestStop(null);
                else
                    input.Handle(e, runtime.Input);
            }
            // Read with Volatile because a signal handler on another thread may have written the
            // flag.
            if (Volatile.Read(ref stopRequested) != 0)
            {
                runtime.Quit();
                break;
            }
            runtime.Step();
            if (host.DrawsFrames)
                Draw(window, renderer, cameras.Frame, runtime.Gui.Commands);
            if (runtime.IsQuitting)
                break;

            // Sleep to the next frame; after a long stall, start counting again rather than racing to catch up.
            int rate = runtime.Clock.TargetFrameRate;
            ulong frameNs = NanosecondsPerSecond / (ulong)(rate > 0 ? rate : DefaultFrameRate);
            // The deadline advances by whole frames from the last deadline, not from the current
            // time, so small oversleeps do not add up. At 30 frames a second, being 10 ms late
            // means no sleep and a shorter next wait; being 40 ms late exceeds one frame of about
            // 33 ms and resets the deadline to now.
            next += frameNs;
            ulong now = SDL_GetTicksNS();
            if (now < next)
                SDL_DelayPrecise(next - now);
            else if (now - next > frameNs)
                next = now;
        }
        Log.Info("Pinebrake has quit");
        return ExitCode.Ok;
    }

    private static GlRenderer MakeRenderer(GameWindow window, SkiaSharp.SKTypeface font)
    {
        try
        {
            return new GlRenderer(window.Gl, font);
        }
        catch (InvalidOperationException e)
        {
            throw new StartupException($"the graphics driver cannot build the game's shaders: {e.Message}");
        }
    }

    /// <summary>
    /// Message of the last failed draw, or null after a good one. The same fault in frames 1 and 2
    /// is logged once; if frame 3 succeeds and frame 4 fails, it is logged again.
    /// </summary>
    private static string? lastDrawFault;

    /// <summary>Draws and shows a frame; a fault is logged (once while it repeats) and the game goes on.</summary>
    private static void Draw(GameWindow window, GlRenderer renderer, DrawList? frame, IReadOnlyList<Gui.Command> gui)
    {
        try
        {
            var (width, height) = window.DrawableSize;
            renderer.Draw(frame, gui, width, height);
            lastDrawFault = null;
        }
        catch (Exception e)
        {
            if (e.Message != lastDrawFault)
                Log.Exception(e);
            lastDrawFault = e.Message;
        }
        // Outside the try, so the window is swapped even after a failed draw, and an exception
        // from the swap itself is not caught here.
        window.Swap();
    }

    private static void RequestStop(PosixSignalContext? context)
    {
        if (context != null)
            context.Cancel = true;
        Volatile.Write(ref stopRequested, 1);
    }

    /// <summary>
    /// Errors and exceptions go to the error stream with their stack when there is one; other kinds
    /// go to standard output and their stack is dropped. Times are in UTC.
    /// </summary>
    private static void WriteLog(LogKind kind, string text, string stack)
    {
        var line = $"{DateTime.UtcNow:HH:mm:ss.fff} {kind}: {text}";
        if (kind is LogKind.Error or LogKind.Exception)
        {
            Console.Error.WriteLine(line);
            if (stack.Length > 0)
                Console.Error.WriteLine(stack);
        }
        else
        {
            Console.Out.WriteLine(line);
        }
    }
}
