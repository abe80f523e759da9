/*
 * Runs the game from engine creation to exit on one thread, with Play holding the main loop. Play
 * builds the engine, sound and renderer, lets Boot point the game at the local servers, and then
 * repeats the same round: window events, stop check, engine step, drawing, sleep. Signals and
 * window closing do not end the loop themselves; RequestStop sets a flag that the loop reads once
 * a round. Drawing faults stay inside Draw, while a renderer that cannot be built ends the
 * start-up.
 */
using System.Runtime.InteropServices;
using Pinebrake.Engine;
using Pinebrake.Game;
using SDL;
using static SDL.SDL3;

namespace Pinebrake.Desktop;

internal static unsafe partial class DesktopGame
{
    private static int Play(GameWindow window, DataFolder data, DesktopSettings settings, SkiaSharp.SKTypeface font)
    {
        using var interrupt = OnSignal(PosixSignal.SIGINT);
        using var terminate = OnSignal(PosixSignal.SIGTERM);
        var host = new DesktopHost(data.Path, window);
        var runtime = new Runtime(host);
        DiagnosticsRig.Install(settings.ShowFps, settings.ShowLog, settings.ShowCommandField);
        GameResManagerMediator.UseTwinPath = settings.TwinUpdate;
        AndroidSide.Start();
        AndroidSide.StartGameCenter();
        AnalyticsTracker.Listen();
        AnalyticsSdk.Start(host.DataFolder, settings.AnalyticsAppKey, settings.Channel);
        Log.Info($"Pinebrake {Application.Version} on {host.DeviceDescription}; data in {data.Path}");
        using var sound = SoundDevice.Open();
        // Without a sound device the game runs on silently, and the mixer is not asked for
        // samples.
        if (sound != null)
        {
            var mixer = runtime.System<AudioMixer>();
            sound.Source = buffer =>
            {
                mixer.Mix(buffer);
                // The whole buffer is reported as filled, whatever the mixer put in it.
                return buffer.Length;
            };
        }
        using var renderer = MakeRenderer(window, font);
        var input = new DesktopInput(window);
        var cameras = runtime.System<CameraSystem>();

        QuitLog.Attach();
        // Declared last of the disposables, so the servers are disposed first when Play returns,
        // before the renderer and the sound device.
        using var servers = LocalServers.Start(settings, Path.Combine(host.PackagedFolder, "bundles"));
        // The servers must be running by now, because Boot hands their addresses to the game.
        Boot(runtime, servers, settings);
        window.Show();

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
            // Checked after the events and before the step, so a close request ends the game
            // without simulating another frame.
            if (Volatile.Read(ref stopRequested) != 0)
            {
                runtime.Quit();
                break;
            }
            runtime.Step();
            sound?.ReportFault();
            // When the host draws no frames, only the drawing is skipped; the step and the pacing
            // below still run.
            if (host.DrawsFrames)
                Draw(window, renderer, cameras.Frame, runtime.Gui.Commands);
            // Catches a quit raised by the game itself during the step, after that frame has been
            // drawn.
            if (runtime.IsQuitting)
                break;

            // Sleep to the next frame; after a long stall, start counting again rather than racing to catch up.
            int rate = runtime.Clock.TargetFrameRate;
            // A rate of zero or less falls back to the default; at 30 a frame lasts 1,000,000,000
            // / 30 = 33,333,333 ns.
            ulong frameNs = NanosecondsPerSecond / (ulong)(rate > 0 ? rate : DefaultFrameRate);
            next += frameNs;
            ulong now = SDL_GetTicksNS();
            if (now < next)
                SDL_DelayPrecise(next - now);
            else if (now - next > frameNs)
                next = now;
        }
        AnalyticsSdk.End();
        Log.Info("Pinebrake has quit");
        return ExitCode.Ok;
    }

    /// <summary>Starts the game's start-up against this run's servers: badge, content check, login; the login's tap starts the world.</summary>
    private static void Boot(Runtime runtime, LocalServers servers, DesktopSettings settings)
    {
        new GameSettings { TimeUrl = servers.TimeUrl, CipherKey = settings.CipherKey }.Apply();
        SettingMediator.TermsUrl = settings.TermsUrl ?? "";
        Init.Boot(runtime, servers.ResourceUrl, settings.TestLogin, settings.ForVerify);
    }

    /// <summary>Turns a signal into a request to quit; null where the system has no such signal.</summary>
    private static PosixSignalRegistration? OnSignal(PosixSignal signal)
    {
        // A null result is fine for the caller, since a using declaration skips disposal of null.
        try
        {
            return PosixSignalRegistration.Create(signal, RequestStop);
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static GlRenderer MakeRenderer(GameWindow window, SkiaSharp.SKTypeface font)
    {
        try
        {
            return new GlRenderer(window.Gl, font);
        }
        catch (InvalidOperationException e)
        {
            // Changed to the exception type that Run reports as a one-line message with a failure
            // exit code.
            throw new StartupException($"the graphics driver cannot build the game's shaders: {e.Message}");
        }
    }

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
            // Only the message is compared with the previous fault, so two faults that alternate
            // are both logged every time.
            if (e.Message != lastDrawFault)
                Log.Exception(e);
            lastDrawFault = e.Message;
        }
        window.Swap();
    }

    private static void RequestStop(PosixSignalContext? context)
    {
        // Null when the window asked to close. For a signal, Cancel holds back the default ending
        // of the process so that the loop can finish in order.
        if (context != null)
            context.Cancel = true;
        Volatile.Write(ref stopRequested, 1);
    }
}
