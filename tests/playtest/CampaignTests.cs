using System.Diagnostics;
using System.Text.Json;
using Pinebrake.Playtest;
using Xunit;

namespace Pinebrake.Tests.Playtest;

/// <summary>The campaign player on the real game: through two bosses to floor 7, the same way twice, and a stall caught.</summary>
public sealed class CampaignTests
{
    private const int Seed = 5;
    private const uint ToFloor = 7;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    [Fact]
    public async Task TheCampaignReachesFloorSevenPastTwoBossesCastingSkillsTheSameWayTwice()
    {
        // Two runs side by side: the same seed must give the same game, to the frame.
        var runs = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => Campaign("--seed", $"{Seed}", "--to-floor", $"{ToFloor}"))));
        var (first, second) = (runs[0], runs[1]);

        foreach (var (code, lines) in new[] { first, second })
        {
            var report = JsonSerializer.Deserialize<Dictionary<string, double>>(lines[^1])!;
            Assert.True(code == 0, string.Join('\n', lines));
            Assert.Equal(["floor", "gameSeconds", "wallSeconds", "deaths", "errors", "stalls"], report.Keys);
            Assert.Equal((ToFloor, 0, 0), ((uint)report["floor"], report["errors"], report["stalls"]));
            Assert.InRange(report["gameSeconds"], 1, CampaignPlayer.GameSecondsLimit);
            // Floors 3 and 6 are passed only by beating their bosses, called from the HUD.
            Assert.Contains(lines, l => l.Contains("boss call on floor 3: tap", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("boss call on floor 6: tap", StringComparison.Ordinal));
            // Both skills a new player holds are cast from their buttons.
            Assert.Contains(lines, l => l.Contains("skill on floor 1: tap", StringComparison.Ordinal) && l.EndsWith("/skill1Btn", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.Contains("skill on floor 1: tap", StringComparison.Ordinal) && l.EndsWith("/skill2Btn", StringComparison.Ordinal));
        }
        Assert.Equal(WithoutWallTime(first.Lines[^1]), WithoutWallTime(second.Lines[^1]));
    }

    [Fact]
    public void AScreenThePlayerCannotAnswerIsAStall()
    {
        var (stalls, errors, reached, succeeded, progress) = Sandbox.Run(PlayWithoutClosingTheNotice);
        Assert.Equal((1, 0, false, false), (stalls, errors, reached, succeeded));
        Assert.Contains("stall: no damage dealt and no screen waiting for 60 game seconds", progress);
    }

    [Fact]
    public void ADeathInTheBossFightIsRevivedWithTheItemHeldAndOneWithoutFallsBackToTheDeathPanel()
    {
        var (deaths, errors, stalls, reached, itemsLeft, progress) = Sandbox.Run(DieTwiceAtTheFirstBoss);
        Assert.True((errors, stalls, reached) == (0, 0, true), progress);
        Assert.Equal((2, 0), (deaths, itemsLeft));
        var revives = progress.Split('\n').Where(l => l.Contains("revive on floor 3: tap", StringComparison.Ordinal)).ToList();
        Assert.Single(revives);
        Assert.EndsWith("/" + nameof(Pinebrake.Game.ReviveView.useOrBuyBtn), revives[0].TrimEnd());
    }

    [Fact]
    public void APetWonOnTheWayIsSentToFightThroughTheCharacterAndPetsScreens()
    {
        var (errors, stalls, reached, fighting, fightNumber, progress) = Sandbox.Run(WinTwoPetsOnFloorTwo);
        Assert.True((errors, stalls, reached) == (0, 0, true), progress);
        // At level 1 one seat is open: the first pet fights, the second rests.
        Assert.Equal((1, 1), (fighting, fightNumber));
        var taps = progress.Split('\n').Where(l => l.Contains("pets on floor", StringComparison.Ordinal)).Select(l => l.TrimEnd()).ToList();
        Assert.Contains(taps, l => l.EndsWith("/" + Pinebrake.Game.PlayerView.PetPath, StringComparison.Ordinal));
        Assert.Single(taps, l => l.EndsWith("/" + Pinebrake.Game.PetView.FightPanelPath + "/" + Pinebrake.Game.PetView.FightPath, StringComparison.Ordinal));
        Assert.EndsWith("/" + Pinebrake.Game.PlayerView.FightPath, taps[^1]);
    }

    /// <summary>Grants two pets on floor 2, as a reward would, and plays on to floor 4.</summary>
    private static (int Errors, int Stalls, bool Reached, int Fighting, int FightNumber, string Progress) WinTwoPetsOnFloorTwo()
    {
        using var driver = new GameDriver(packagedFolder: ProgramFolder);
        var progress = new StringWriter();
        var player = new CampaignPlayer(driver, progress);
        player.Policies.Insert(0, new GrantsPets(2, [310011, 310021]));
        var result = player.Play(4);
        var record = Pinebrake.Game.Global.PlayerVO;
        return (result.Errors, result.Stalls, result.Reached, record.hero.pets.Count(p => p.isFight), record.PetFightNumber, progress.ToString());
    }

    /// <summary>Not a player's answer: the test's own hand, granting pets once the stage reaches a floor.</summary>
    private sealed class GrantsPets(uint floor, uint[] pets) : IScreenPolicy
    {
        private bool given;

        public string Name => "grant";

        public string? Choose()
        {
            if (!given && Pinebrake.Game.Map.ins is { hero: not null } map && map.level >= floor)
            {
                foreach (var pet in pets)
                    Pinebrake.Game.PetManager.AddOnePet(pet);
                given = true;
            }
            return null;
        }
    }

    /// <summary>Gives her one revive item at the start, and kills her twice once the boss of floor 3 is called.</summary>
    private static (int Deaths, int Errors, int Stalls, bool Reached, int ItemsLeft, string Progress) DieTwiceAtTheFirstBoss()
    {
        using var driver = new GameDriver(packagedFolder: ProgramFolder);
        var progress = new StringWriter();
        var player = new CampaignPlayer(driver, progress);
        var fate = new KillsInTheBossFight(2);
        player.Policies.Insert(0, fate);
        // The first mails stock revive items too: this run holds only the one it is given.
        player.Policies.RemoveAll(p => p is MailSignPolicy);
        var result = player.Play(4);
        return (result.Deaths, result.Errors, result.Stalls, result.Reached, fate.ItemsLeft, progress.ToString());
    }

    /// <summary>Not a player's answer: the test's own hand on the game, given a turn before the player looks at each frame.</summary>
    private sealed class KillsInTheBossFight(int kills) : IScreenPolicy
    {
        private bool given;
        private int killed;

        public string Name => "fate";

        public int ItemsLeft { get; private set; } = -1;

        public string? Choose()
        {
            if (Pinebrake.Game.Map.ins is not { hero: { } hero } map)
                return null;
            if (!given)
            {
                hero.AddItem(Pinebrake.Game.ReviveMediator.REVIVE_ITEM_ID, 1);
                given = true;
            }
            ItemsLeft = hero.GetItemCount(Pinebrake.Game.ReviveMediator.REVIVE_ITEM_ID);
            if (killed < kills && map.bossCalled && map.currentBoss is { isDead: false } && !hero.isDead && !map.passRunning)
            {
                hero.HP = 0;
                killed++;
            }
            return null;
        }
    }

    /// <summary>A player who never closes the launch notice: it holds the game still, and nothing else waits for her.</summary>
    private static (int Stalls, int Errors, bool Reached, bool Succeeded, string Progress) PlayWithoutClosingTheNotice()
    {
        using var driver = new GameDriver(packagedFolder: ProgramFolder);
        var progress = new StringWriter();
        var player = new CampaignPlayer(driver, progress);
        player.Policies.RemoveAll(p => p is LaunchNoticePolicy);
        var result = player.Play(2);
        return (result.Stalls, result.Errors, result.Reached, result.Succeeded, progress.ToString());
    }

    private static string WithoutWallTime(string json)
    {
        var report = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json)!;
        report.Remove("wallSeconds");
        return JsonSerializer.Serialize(report);
    }

    /// <summary>The driver's folder, built beside the tests in the same configuration, with the game's bundles and resources.</summary>
    private static string ProgramFolder
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            return Path.Combine(here.Parent!.Parent!.FullName, "Pinebrake.Playtest", here.Name);
        }
    }

    private static (int Code, string[] Lines) Campaign(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(ProgramFolder, "Pinebrake.Playtest.dll"));
        info.ArgumentList.Add("campaign");
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"playtest campaign {string.Join(' ', args)} did not end within {Patience}");
        }
        var lines = (stdout.Result + stderr.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The report is the last line of stdout.
        var report = stdout.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        return (process.ExitCode, [.. lines.Where(l => l != report), report]);
    }
}
