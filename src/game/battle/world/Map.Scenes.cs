using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    public const string LoadingAsset = "LoadingUI";
    public const string UpdateOverMessage = "UpdateOver";

    /// <summary>Shares of the first load's bar: the scene is one of twelve, each preloaded atlas another.</summary>
    public const float LoadShares = 12f;

    private const float Percent = 100f;

    public static readonly Colour scene1CameraColor = new(140f / 255f, 191f / 255f, 221f / 255f);
    public static readonly Colour scene3CameraColor = new(195f / 255f, 142f / 255f, 190f / 255f);

    /// <summary>The sprite atlases the screens use, loaded once per run behind the first loading screen.</summary>
    public static readonly string[] preloadAtlases =
    [
        "BuffAtlas", "EggAtlas", "EquipmentIconAtlas", "ItemAtlas", "PetIconAtlas", "BgsAtlas", "CommonsAtlas", "IconsAtlas",
        "TxtsAtlas", "DollCraneAtlas", "oldIconAtlas",
    ];

    [NotStored] public string currentSceneName = "";
    [NotStored] public string lastSceneName = "";
    [NotStored] public LoadingUI? loadingUI;
    [NotStored] public AssetRequest? currentLoadRequest;
    [NotStored] public int currentLoaded;

    /// <summary>Runs once in place of the usual end of a world switch.</summary>
    [NotStored] public Action? afterLoadedScene;

    private Action? _callback;
    private bool _isInitGame;
    private SceneLoader? loader;

    /// <summary>Loads the world scene of the saved level behind the loading screen, with the atlas preload.</summary>
    public void InitScene()
    {
        level = Global.PlayerVO.mapLevel;
        killCount = Global.PlayerVO.mapKillCount;
        StartLoad(ShippedSceneName(level), OnInitSceneLoaded, true);
    }

    /// <summary>The world scene of a level; while that world is not shipped, the first world's.</summary>
    public static string ShippedSceneName(uint forLevel)
    {
        var name = GetSceneName(forLevel);
        if (Stockroom.HasAsset(name))
            return name;
        Log.Warning("the world " + name + " is not shipped; the stage stays in " + GetSceneName(1));
        return GetSceneName(1);
    }

    public void SwitchScene(string name) => StartLoad(name, OnSwitchSceneLoaded, false);

    /// <summary>Starts loading a world scene behind a fresh loading screen; <paramref name="callback"/> runs when it is in place.</summary>
    public void StartLoad(string name, Action callback, bool isInitGame)
    {
        _callback = callback;
        _isInitGame = isInitGame;
        lastSceneName = currentSceneName;
        currentSceneName = name;
        if (CameraController.camera is { } camera)
        {
            if (name == GetSceneName(1))
                camera.Background = scene1CameraColor;
            else if (name == SceneNamePrefix + "3")
                camera.Background = scene3CameraColor;
        }
        var screen = Stockroom.Instantiate(LoadingAsset);
        loadingUI = screen.GetComponent<LoadingUI>();
        UIMgr.AddChild(screen, UILayerType.Layer6);
        Stockroom.LoadSceneBundle(name);
        loader = new SceneLoader(name, SceneLoadMode.Single, OnLoadProgress);
        StartRoutine(loader);
    }

    public void OnLoadProgress(float progress)
    {
        if (_isInitGame)
        {
            loadingUI?.SetLoadingPercentage((int)(progress / LoadShares * Percent), true, currentSceneName);
            if (progress >= 1f)
                StartRoutine(LoadAllAtlases());
        }
        else
        {
            loadingUI?.SetLoadingPercentage((int)(progress * Percent), false, currentSceneName);
            if (progress >= 1f)
                StartRoutine(OnLoadComplete());
        }
    }

    /// <summary>Loads the eleven atlases one after another, then ends the load.</summary>
    /// <remarks>An atlas that no bundle holds is skipped with a warning: the screens then load their sprites when they need them.</remarks>
    public IEnumerator LoadAllAtlases()
    {
        for (int i = 0; i < preloadAtlases.Length; i++)
        {
            AssetRequest? request = null;
            try
            {
                request = Stockroom.GetAssetAsync<SpriteAtlas>(preloadAtlases[i]);
            }
            catch (KeyNotFoundException)
            {
                Log.Warning("the atlas " + preloadAtlases[i] + " is not in any bundle");
            }
            if (request != null)
            {
                currentLoadRequest = request;
                yield return request;
            }
            currentLoaded += 1;
        }
        Log.Info("图集加载结束");
        currentLoadRequest = null;
        yield return OnLoadComplete();
    }

    public void LoadAtlasProgress(float progress) =>
        loadingUI?.SetLoadingPercentage((int)((currentLoaded + 1 + progress) / LoadShares * Percent), true, currentSceneName);

    /// <summary>Waits for the end of the frame, removes the loading screen and runs the load's callback.</summary>
    public IEnumerator OnLoadComplete()
    {
        yield return Wait.EndOfFrame;
        if (loadingUI != null)
            loadingUI.SceneObject.Destroy();
        loadingUI = null;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    /// <summary>The first entry: waypoints, lists, heroine, pets, the first group, the camera, and the screens told.</summary>
    public void OnInitSceneLoaded()
    {
        FindPoints();
        SetMonsterSpawnList();
        HeroEnter();
        PetEnter();
        SpawnMonsters();
        if (hero != null)
            CameraController.Follow(hero.Transform);
        MessageCenter.Instance.Send(UpdateOverMessage, null);
        Send(NotificationConstant.SHOW_MAIN_VIEW);
        AudioController.Instance?.StopMusic(Global.PlayerVO.Music);
        AudioController.Instance?.StopAudio(Global.PlayerVO.Audio);
        Send(NotificationConstant.PASS_LEVEL, Text(passTo));
        hero?.DoMoveDestination();
    }

    /// <summary>The entry after a world switch: the waypoints, then the switch's end.</summary>
    public void OnSwitchSceneLoaded()
    {
        FindPoints();
        var after = afterLoadedScene;
        afterLoadedScene = null;
        if (after != null)
            after();
        else
            HeroInit();
    }

    /// <summary>Takes the waypoint set of the loaded world ("Points" and its number) from its scene.</summary>
    /// <exception cref="InvalidOperationException">The scene has no such set; the entry stops and the stage has no waypoints.</exception>
    private void FindPoints()
    {
        var setName = PointSetPrefix + currentSceneName[SceneNamePrefix.Length..];
        var scene = loader?.Operation.Scene;
        var set = scene?.RootObjects.FirstOrDefault(r => r.Name == setName) ?? SceneObject.Find(setName);
        if (set == null)
        {
            monsterPoints = new();
            measurer = null;
            throw new InvalidOperationException("地图" + currentSceneName + "找不到Points！");
        }
        monsterPoints = set.GetComponentsInChildren<MonsterPoint>().ToList();
        measurer = set.GetComponent<NavMeshMeasurer>();
    }

    /// <summary>A scene load of its own with a loading screen; nothing calls it.</summary>
    public IEnumerator AsyncLoadScene(string sceneName, Action callback, bool isInitGame, string level)
    {
        var load = Scenes.LoadInBackground(sceneName, additive: false);
        while (!load.IsDone)
        {
            Log.Info("Old Progress:" + load.Progress.ToString(System.Globalization.CultureInfo.InvariantCulture));
            loadingUI?.SetLoadingPercentage((int)(load.Progress * Percent), isInitGame, level);
            yield return null;
        }
        loadingUI?.SetLoadingPercentage((int)Percent, isInitGame, level);
        yield return Wait.EndOfFrame;
        if (loadingUI != null)
            loadingUI.SceneObject.Destroy();
        callback();
    }
}
