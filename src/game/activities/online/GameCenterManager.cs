using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Signs in to the game-centre service when it starts, and holds a developer test panel.</summary>
public sealed class GameCenterManager : Component
{
    private const string TestBoard = "XXXX";
    private const string TestAchievement = "XXXX";
    private const long TestScore = 1000;
    private const double TestProgress = 15;
    private const float PanelWidth = 420f;
    private const float AreaHeight = 120f;
    private const float ButtonWidth = 160f;
    private const float ButtonHeight = 60f;

    public bool GameCenterState;
    public string userInfo = "";
    public Text? descTxt;

    protected override void OnStarted() => LocalGameCenter.Authenticate(HandleAuthenticated);

    public void HandleAuthenticated(bool success)
    {
        GameCenterState = success;
        Log.Info("*** 加载认证：成功 = " + (success ? "True" : "False"));
        if (!success)
        {
            Log.Info("初始化失败！");
            return;
        }
        var user = LocalGameCenter.LocalUser;
        userInfo = "用户名: " + user.UserName + "\n用户ID: " + user.Id + "\n是否未成年人: " + (user.Underage ? "True" : "False");
        Log.Info(userInfo);
        if (descTxt != null)
            descTxt.Value = userInfo + "\n";
    }

    /// <summary>The test panel; it is not the drawing hook, so only a caller of its own draws it.</summary>
    public void OnGUIs(Gui gui)
    {
        float right = Runtime.Current.Host.ScreenSize.Width;
        gui.Label(new Rect(right - PanelWidth, 0, PanelWidth, AreaHeight), "GameCenter:" + GameCenterState);
        gui.Label(new Rect(right - PanelWidth, AreaHeight, PanelWidth, AreaHeight), "userInfo:" + userInfo);
        (string Text, Action Act)[] buttons =
        [
            ("打开成就", ShowAchievementsUI),
            ("打开排行榜", ShowLeaderboardUI),
            ("排行榜设置分数", () => LocalGameCenter.ReportScore(TestScore, TestBoard, HandleScoreReported)),
            ("设置成就", () => LocalGameCenter.ReportProgress(TestAchievement, TestProgress, HandleProgressReported)),
            ("打开好友", LoadFriend),
            ("打开成就描述", LoadAchievement),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var area = new Rect(i * ButtonWidth, AreaHeight * 2, ButtonWidth, ButtonHeight);
            if (gui.Button(area, buttons[i].Text) && LocalGameCenter.LocalUser.Authenticated)
                buttons[i].Act();
        }
    }

    public void ShowAchievementsUI() => LocalGameCenter.LoadAchievements(HandleAchievementsLoaded);

    public void ShowLeaderboardUI()
    {
        foreach (var (board, score) in LocalGameCenter.Scores)
            Log.Info($"* {board} = {score}");
    }

    public void LoadFriend() => LocalGameCenter.LoadFriends(HandleFriendsLoaded);

    public void LoadAchievement() => LocalGameCenter.LoadAchievementDescriptions(HandleAchievementDescriptionsLoaded);

    private void HandleScoreReported(bool result) => Log.Info("*** 上传积分成功： = " + result);

    private void HandleProgressReported(bool result)
    {
        Log.Info("*** 设置成就成功 = " + result);
        LocalGameCenter.LoadAchievements(HandleAchievementsLoaded);
    }

    private void HandleAchievementsLoaded(string[] achievements)
    {
        Log.Info("* 加载成就回调");
        foreach (var achievement in achievements)
            Log.Info("* 成就 = " + achievement);
    }

    private void HandleFriendsLoaded(bool success, string[] friends)
    {
        if (!success)
        {
            Log.Info("*** 加载好友失败！");
            return;
        }
        Log.Info("*** 加载好友成功 = " + success);
        foreach (var friend in friends)
        {
            Log.Info("* 好友 = " + friend);
            if (descTxt != null)
                descTxt.Value += friend + "\n";
        }
    }

    private void HandleAchievementDescriptionsLoaded(string[] descriptions)
    {
        Log.Info("*** 加载成就描述回调");
        foreach (var description in descriptions)
            Log.Info("* 成就描述 = " + description);
    }
}
