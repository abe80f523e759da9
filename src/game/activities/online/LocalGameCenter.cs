namespace Pinebrake.Game;

/// <summary>The game-centre service kept on the device: a local user, scores by board and progress by achievement.</summary>
public static class LocalGameCenter
{
    private const string LocalUserName = "本机玩家";

    public static readonly Dictionary<string, long> Scores = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, double> Progress = new(StringComparer.Ordinal);

    /// <summary>The local user; unauthenticated until <see cref="Authenticate"/>.</summary>
    public static GameCenterUser LocalUser { get; private set; } = new("", "", false, false);

    /// <summary>Signs in the local user under the device id, and calls back with the result.</summary>
    public static void Authenticate(Action<bool> callback)
    {
        LocalUser = new GameCenterUser(LocalUserName, DeviceId.Get(), false, true);
        callback(true);
    }

    public static void ReportScore(long score, string board, Action<bool> callback)
    {
        Scores[board] = score;
        callback(true);
    }

    public static void ReportProgress(string achievement, double progress, Action<bool> callback)
    {
        Progress[achievement] = progress;
        callback(true);
    }

    /// <summary>The achievements with progress, as "id: progress".</summary>
    public static void LoadAchievements(Action<string[]> callback) =>
        callback(Progress.Select(p => FormattableString.Invariant($"{p.Key}: {p.Value}")).ToArray());

    /// <summary>The local user has no friends on this device.</summary>
    public static void LoadFriends(Action<bool, string[]> callback) => callback(true, []);

    public static void LoadAchievementDescriptions(Action<string[]> callback) => callback(Progress.Keys.ToArray());
}
