using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>Starts the window, the data folder and the engine, then runs frames at 30 a second until the game quits.</summary>
internal static unsafe partial class DesktopGame
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;
    private const int DefaultFrameRate = 30;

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
        catch (Exception e) when (e is StartupException or DataFolderException or InvalidDataException or BundleException)
        {
            Console.Error.WriteLine($"Pinebrake: {e.Message}");
            return ExitCode.Failed;
        }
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
