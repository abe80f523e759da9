using System.Diagnostics;
using System.Globalization;
using Pinebrake.Game;

namespace Pinebrake.Playtest;

/// <summary>Plays the real game headless, as a player would, until a floor is reached: it taps the widgets that its policies
/// name, and otherwise lets the heroine fight. It reads the game only to observe.</summary>
/// <remarks>
/// The run stops at the floor asked for, at the first error logged or tap refused, at the first stall (a span of
/// <see cref="StallSeconds"/> game seconds in which no damage was dealt and no screen waited for the player), or after
/// <see cref="GameSecondsLimit"/> game seconds. Replies from the game's servers are waited for at each frame, so the same seed
/// plays the same game.
/// </remarks>
public sealed class CampaignPlayer
{
    /// <summary>Game seconds without damage dealt or a screen waiting that make a stall.</summary>
    public const double StallSeconds = 60;

    /// <summary>Game seconds in which the floor must be reached: ten hours.</summary>
    public const double GameSecondsLimit = 10 * 60 * 60;

    /// <summary>Taps of one widget in a row, with the screen still waiting, after which it counts as a stall: the screen does not answer.</summary>
    public const int UnansweredTaps = 30;

    /// <summary>What a policy names to let a frame pass while its screen works on its own and no tap is due.</summary>
    public const string Wait = "";

    private readonly GameDriver driver;
    private readonly TextWriter progress;
    private readonly Dictionary<Actor, float> hitPoints = new();
    private int deaths;
    private bool wasDead;
    private uint killCount;
    private uint floor;
    private double lastProgress;
    private int stalls;
    private int refusedTaps;
    private string? lastTap;
    private int sameTaps;

    /// <param name="driver">A driver whose game has not started yet.</param>
    /// <param name="progress">Where a line goes at each new floor, death, stall or refused tap.</param>
    public CampaignPlayer(GameDriver driver, TextWriter progress)
    {
        this.driver = driver;
        this.progress = progress;
    }

    /// <summary>The screens and buttons the player answers, in the order asked: screens over the HUD before the HUD's own buttons.</summary>
    public List<IScreenPolicy> Policies { get; } =
    [
        new LoginPolicy(),
        new LaunchNoticePolicy(),
        new RewardPolicy(),
        new RevivePolicy(),
        new BossNoticePolicy(),
        new DollPolicy(),
        new GearPolicy(),
        new PetPolicy(),
        new MailSignPolicy(),
        new TipsPolicy(),
        new BossCallPolicy(),
        new SkillPolicy(),
    ];

    /// <summary>Damage dealt to monsters so far, as seen in their hit points.</summary>
    public double DamageDealt { get; private set; }

    /// <summary>Raised before each tap that a policy asks for, once for a run of taps of the same widget: the screen shows and waits.</summary>
    public event Action<IScreenPolicy, string>? Tapping;

    /// <summary>Starts the game and plays until <paramref name="toFloor"/> is reached or the run stops; then quits the game.</summary>
    public CampaignResult Play(uint toFloor)
    {
        var wall = Stopwatch.StartNew();
        driver.SettlesNetwork = true;
        driver.StopOnError = false;
        bool reached = false;
        try
        {
            driver.StartGame();
            reached = PlayOn(toFloor);
            if (driver.Errors.Count == 0)
                driver.Quit();
        }
        catch (PlaytestFailure e)
        {
            // A frame broke: the driver has recorded what broke it.
            Say(e.Message);
        }
        foreach (var error in driver.Errors)
            Say("error: " + error + (error.Where.Length > 0 ? $" ({error.Where})" : ""));
        return new CampaignResult(floor, driver.SimulatedSeconds, wall.Elapsed.TotalSeconds, deaths, driver.Errors.Count + refusedTaps, stalls, reached);
    }

    /// <summary>Plays a started game on until <paramref name="toFloor"/> is reached (true), or until an error, a refused tap, a stall
    /// or the game-time limit (false). The game keeps running.</summary>
    public bool PlayOn(uint toFloor)
    {
        while (driver.Errors.Count == 0 && refusedTaps == 0 && stalls == 0)
        {
            Observe();
            if (floor >= toFloor)
                return true;
            if (driver.SimulatedSeconds >= GameSecondsLimit)
            {
                Say($"floor {toFloor} not reached in {GameSecondsLimit:0} game seconds");
                return false;
            }
            Act();
        }
        return false;
    }

    /// <summary>Taps what a policy names, or runs a frame; and counts a stall.</summary>
    private void Act()
    {
        foreach (var policy in Policies)
        {
            var path = policy.Choose();
            if (path == null)
                continue;
            lastProgress = driver.SimulatedSeconds;
            if (path == Wait)
            {
                lastTap = null;
                driver.Step();
                return;
            }
            sameTaps = path == lastTap ? sameTaps + 1 : 1;
            lastTap = path;
            if (sameTaps > UnansweredTaps)
            {
                stalls++;
                Say($"stall: the {policy.Name} screen does not answer {UnansweredTaps} taps on {path}");
                return;
            }
            if (sameTaps == 1)
            {
                Say($"{policy.Name} on floor {floor}: tap {path}");
                Tapping?.Invoke(policy, path);
            }
            try
            {
                driver.Tap(path);
            }
            catch (PlaytestFailure e) when (driver.Errors.Count == 0)
            {
                refusedTaps++;
                Say($"the {policy.Name} tap was refused: {e.Message}");
            }
            return;
        }
        lastTap = null;
        driver.Step();
        if (driver.SimulatedSeconds - lastProgress >= StallSeconds)
        {
            stalls++;
            Say($"stall: no damage dealt and no screen waiting for {StallSeconds:0} game seconds");
        }
    }

    /// <summary>Reads the floor, the heroine's deaths and the damage dealt since the last look.</summary>
    private void Observe()
    {
        var map = Map.ins;
        if (map == null)
            return;
        if (map.level != floor)
        {
            if (floor != 0)
                Say($"floor {map.level}");
            floor = map.level;
            lastProgress = driver.SimulatedSeconds;
        }
        if (map.killCount != killCount)
        {
            killCount = map.killCount;
            lastProgress = driver.SimulatedSeconds;
        }
        bool dead = map.hero is { isDead: true };
        if (dead && !wasDead)
        {
            deaths++;
            Say($"the heroine died on floor {floor}");
        }
        wasDead = dead;

        double dealt = 0;
        var seen = new HashSet<Actor>();
        foreach (var monster in map.monsters.Append(map.currentBoss))
        {
            if (monster == null || !seen.Add(monster))
                continue;
            if (hitPoints.TryGetValue(monster, out var before) && monster.hp < before)
                dealt += before - monster.hp;
            hitPoints[monster] = monster.hp;
        }
        foreach (var gone in hitPoints.Keys.Where(a => !seen.Contains(a)).ToList())
            hitPoints.Remove(gone);
        if (dealt > 0)
        {
            DamageDealt += dealt;
            lastProgress = driver.SimulatedSeconds;
        }
    }

    private void Say(string line) =>
        progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{driver.SimulatedSeconds,9:0.0}s] {line}"));
}
