using System.Runtime.InteropServices;
using Pinebrake.Engine;
using SDL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

/// <summary>Starts the window, the data folder and the engine, then runs frames at 30 a second until the game quits.</summary>
internal static unsafe class DesktopGame
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private static int stopRequested;

    public static int Run(string dataFolder)
    {
        try
        {
            // Nothing is written until the machine can run the game and the folder is ours.
            var settings = DesktopSettings.Load(dataFolder);
            var font = CjkFont.Find();
            using var window = GameWindow.Create();
            using var data = DataFolder.Open(dataFolder);
            Log.Logged += WriteLog;
            try
            {
                return Play(window, data, settings, font);
            }
            finally
            {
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
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        var host = new DesktopHost(data.Path, window);
        var runtime = new Runtime(host);
        Log.Info($"Pinebrake {Application.Version} on {host.DeviceDescription}; data in {data.Path}");
        using var sound = SoundDevice.Open();
        if (sound != null)
        {
            var mixer = runtime.System<AudioMixer>();
            sound.Source = buffer =>
            {
                mixer.Mix(buffer);
                return buffer.Length;
            };
        }
        using var renderer = new GlRenderer(window.Gl, font);
        var input = new DesktopInput(window);
        var cameras = runtime.System<CameraSystem>();

        ShowcaseScene.Register(runtime, settings);
        runtime.Scenes.Load(ShowcaseScene.Name);
        window.Show();

        ulong frameNs = NanosecondsPerSecond / (ulong)Math.Max(1, runtime.Clock.TargetFrameRate);
        ulong next = SDL_GetTicksNS();
        SDL_Event e;
        while (true)
        {
            while (SDL_PollEvent(&e))
            {
                if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                    RequestStop(null);
                else
                    input.Handle(e, runtime.Input);
            }
            if (Volatile.Read(ref stopRequested) != 0)
            {
                runtime.Quit();
                break;
            }
            runtime.Step();
            if (host.DrawsFrames)
            {
                var (width, height) = window.DrawableSize;
                renderer.Draw(cameras.Frame, runtime.Gui.Commands, width, height);
                window.Swap();
            }
            if (runtime.IsQuitting)
                break;

            // Sleep to the next frame; after a long stall, start counting again rather than racing to catch up.
            frameNs = NanosecondsPerSecond / (ulong)Math.Max(1, runtime.Clock.TargetFrameRate);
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

    private static void RequestStop(PosixSignalContext? context)
    {
        if (context != null)
            context.Cancel = true;
        Volatile.Write(ref stopRequested, 1);
    }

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
