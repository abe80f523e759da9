/*
 * Exercises UIMgr from its creation to its destruction. Each fact names one of the internal static
 * scenario methods, which Fresh hands to FreshStatics. All scenarios but the last start from a
 * UiWorld, where the manager is already awake. Between them they judge by the scene objects
 * themselves, by the names in world.Fetched, which tell a load from a cache hit, and by the lines
 * a LoggingMediator writes, which tell what messages went out and whether the view was active at
 * that moment.
 */
using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;
using Xunit;

namespace Pinebrake.Tests.Game.Shell.Ui;

/// <summary>The screen manager: the root it builds, the show/hide/cache protocol with its mediator calls, and the layers.</summary>
/// <remarks>The manager and the view registrations live in statics, so each case runs in fresh ones.</remarks>
public sealed class UIMgrTests
{
    [Fact]
    public void WakingBuildsTheRootCameraAndEightLayersInTheirOrders() => Fresh(nameof(RootAndLayers));

    [Fact]
    public void ShowAndHideCallTheMediatorInOrderAndDestroyingDropsTheCacheButNotTheRegistration() => Fresh(nameof(Protocol));

    [Fact]
    public void MainViewIsHiddenByShowAndAnnouncedBeforeTheHide() => Fresh(nameof(MainView));

    [Fact]
    public void AFolderPathAndTheBareNameAreOneViewAndLayersMoveIt() => Fresh(nameof(NamesAndLayers));

    [Fact]
    public void ACachedViewThatDiedIsReplacedSoItsSuccessorCanBeClosed() => Fresh(nameof(DeadCachedView));

    [Fact]
    public void LayerSwitchesInputAndParenting() => Fresh(nameof(LayerOperations));

    [Fact]
    public void TheCacheIsAnErrorBeforeTheManagerWakesAndAfterItIsDestroyed() => Fresh(nameof(NotAwake));

    private static void Fresh(string scenario) => FreshStatics.Run(typeof(UIMgrTests), scenario);

    internal static void RootAndLayers()
    {
        using var world = new UiWorld();
        Assert.NotNull(UIMgr.instance);
        Assert.Equal(Layers.UI, world.Root.Layer);
        Assert.Equal(new Vector3(1000, 0, 0), world.Root.Transform.Position);
        Assert.Equal(new Vector2(1080, 2248), UIMgr.scaler!.ReferenceResolution);
        Assert.Equal(1f, UIMgr.scaler.MatchWidthOrHeight);

        var camera = UIMgr.uiCamera!;
        Assert.Equal("UICamera", camera.Name);
        Assert.Same(world.Root.Transform, camera.Transform.Parent);
        Assert.Same(camera, UIMgr.canvas!.Camera);
        Assert.True(camera.Orthographic);
        Assert.Equal(ClearMode.DepthOnly, camera.Clear);
        // Over the world's cameras, even those made after it.
        Assert.True(camera.Depth > new SceneObject("Main Camera").AddComponent<Camera>().Depth);
        // The mask has a single bit set, 1 << 5, so this camera draws one layer only.
        Assert.Equal(32, camera.CullingMask);
        Assert.Equal(0f, camera.Near);
        Assert.Equal(40.3f, camera.Far, 4);
        // Half the reference height of 2248, divided by 100, gives 11.24; the two values have to
        // change together.
        Assert.Equal(11.24f, camera.OrthographicSize, 4);
        Assert.Equal(new Vector3(0, 0, -4000), camera.Transform.LocalPosition);

        int[] orders = [0, 8, 16, 24, 32, 40, 48, 56];
        for (int i = 0; i < 8; i++)
        {
            var layer = UIMgr.layers[i]!;
            Assert.Equal($"Layer{i}", layer.Name);
            Assert.Same(world.Root.Transform, layer.Parent);
            Assert.Equal(Layers.UI, layer.SceneObject.Layer);
            // Each layer stands 500 nearer the camera than the one before. Layer 7 reaches -3500,
            // still in front of the camera at -4000.
            Assert.Equal(i * -500f, layer.LocalPosition.Z);
            Assert.Equal((Vector2.Zero, Vector2.One), (layer.AnchorMin, layer.AnchorMax));
            var canvas = UIMgr.getUICanvasByLayer((UILayerType)i);
            // Layer 0 has neither a canvas nor a hit tester of its own, so orders[0] is not
            // compared; for the others the sorting order is 8 * i.
            Assert.Equal(i > 0, canvas != null);
            Assert.Equal(i > 0, layer.SceneObject.GetComponent<HitTester>() != null);
            if (canvas != null)
                Assert.Equal((true, orders[i]), (canvas.OverrideSorting, canvas.SortingOrder));
        }
    }

    internal static void Protocol()
    {
        using var world = new UiWorld();
        var log = new List<string>();
        var mediator = new LoggingMediator(log);

        var first = UIMgr.showUI("PetView");
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Same(UIMgr.layers[3], first.Transform.Parent);
        Assert.Equal(UILayerType.Layer3, first.uiLayer);
        // The mediator is bound to the view object after the first show, so that show leaves no
        // line in the log.
        UIDataModelManager.RegisterDataModel(mediator, first);
        Assert.Empty(log);

        // This show meets a view that is already visible and still sends ShowUI. The hide after it
        // sends HideUI before switching the view off, as active=True in the log tells.
        UIMgr.showUI("PetView");
        UIMgr.hideUI("PetView");
        Assert.False(first.SceneObject.ActiveSelf);
        UIMgr.showUI("PetView");
        // A second registration of the same view is ignored.
        UIDataModelManager.RegisterDataModel(new LoggingMediator(new List<string>()), first);
        Assert.Equal(["ShowUI PetView active=True", "HideUI PetView active=True", "ShowUI PetView active=True"], log);
        Assert.Equal(["PetView"], world.Fetched);

        // Hiding with destroyed set sends no HideUI, so the log stays at three lines. The cache
        // entry goes, while the registration keyed by the dead view remains in targetsDic.
        UIMgr.hideUI("PetView", destroyed: true);
        world.Frame();
        Assert.False(first.Exists);
        Assert.Null(UIMgr.getUI("PetView"));
        Assert.Equal(3, log.Count);
        Assert.True(UIDataModelManager.targetsDic.ContainsKey(first));

        // A registration belongs to the view object and not to its name, so the new PetView sends
        // nothing on this show. Registering it as well leaves two entries, one for each object.
        var second = UIMgr.showUI("PetView");
        Assert.NotSame(first, second);
        Assert.Equal(["PetView", "PetView"], world.Fetched);
        Assert.Equal(3, log.Count);
        UIDataModelManager.RegisterDataModel(mediator, second);
        Assert.Equal(2, UIDataModelManager.targetsDic.Count);

        // Closing what is not cached does nothing, and sends nothing.
        UIMgr.hideUI("NoSuchView", isShowMainView: true);
        Assert.Equal(3, log.Count);
    }

    internal static void MainView()
    {
        using var world = new UiWorld();
        var log = new List<string>();
        // The battle HUD's own mediator would open its real view on SHOW_MAIN_VIEW; here only the notification is watched.
        GameFacade.Instance.RemoveMediator(MainMediator.NAME);
        GameFacade.Instance.RegisterMediator(new LoggingMediator(log));

        // With no main view cached, hiding it along the way changes nothing more.
        var player = UIMgr.showUI("PlayerView", isHideMainView: true);
        UIMgr.hideUI("PlayerView", destroyed: true);
        world.Frame();

        var main = UIMgr.showUI("MainView", UILayerType.Layer2);
        player = UIMgr.showUI("PlayerView", isHideMainView: true);
        Assert.False(main.SceneObject.ActiveSelf);
        Assert.True(player.SceneObject.ActiveSelf);

        // The notification goes out while the player view is still active, and the view is off by
        // the end of the call. The single line in the log also shows that the earlier hide, made
        // without isShowMainView, announced nothing.
        UIMgr.hideUI("PlayerView", destroyed: true, isShowMainView: true);
        Assert.Equal(["SHOW_MAIN_VIEW player active=True"], log);
        Assert.False(player.SceneObject.ActiveSelf);
    }

    internal static void NamesAndLayers()
    {
        using var world = new UiWorld();
        // The part after the last slash becomes the object's name and the name it is cached under,
        // while the asset is fetched by the full path.
        var view = UIMgr.showUI("ui/prefabs/NoticeUInew", UILayerType.Layer7);
        Assert.Equal("NoticeUInew", view.Name);
        Assert.Equal("NoticeUInew", view.uiViewName);
        Assert.Same(view, UIMgr.showUI("NoticeUInew", UILayerType.Layer7));
        Assert.Equal(["ui/prefabs/NoticeUInew"], world.Fetched);
        Assert.True(UIMgr.instance!.isCacheUIByViewName("NoticeUInew"));

        // Shown again while visible: keeps its sibling place, follows a new layer, keeps the layer of its load.
        var other = UIMgr.showUI("TopHeadView", UILayerType.Layer7);
        Assert.Equal(0, view.Transform.GetSiblingIndex());
        UIMgr.showUI("NoticeUInew", UILayerType.Layer7);
        Assert.Equal(0, view.Transform.GetSiblingIndex());
        // Only the parent follows the layer given now. uiLayer keeps the Layer7 of the load, so it
        // does not tell where the view currently hangs.
        UIMgr.showUI("NoticeUInew", UILayerType.Layer3);
        Assert.Same(UIMgr.layers[3], view.Transform.Parent);
        Assert.Equal(UILayerType.Layer7, view.uiLayer);

        // A hidden view comes back over its siblings.
        UIMgr.showUI("NoticeUInew", UILayerType.Layer7);
        UIMgr.hideUI("NoticeUInew");
        UIMgr.showUI("NoticeUInew", UILayerType.Layer7);
        Assert.Equal(1, view.Transform.GetSiblingIndex());
        Assert.Equal(0, other.Transform.GetSiblingIndex());

        // A view asset without a view component stops the show and caches nothing.
        world.Assets["Broken"] = () => new SceneObject("Broken", rect: true);
        // The show fails once the asset turns out to have no view, and before anything is cached,
        // so getUI finds nothing afterwards.
        Assert.ThrowsAny<InvalidOperationException>(() => UIMgr.showUI("Broken"));
        Assert.Null(UIMgr.getUI("Broken"));
    }

    internal static void DeadCachedView()
    {
        using var world = new UiWorld();
        var first = UIMgr.showUI("RankingView");
        // Destroyed behind the manager's back, as a scene change or a stray destroy does.
        first.SceneObject.Destroy();
        world.Frame();
        Assert.False(first.Exists);
        // Closing a view whose object is already gone must not throw, although an earlier show had
        // cached it.
        UIMgr.hideUI("RankingView", isShowMainView: true);

        var successor = UIMgr.showUI("RankingView");
        Assert.NotSame(first, successor);
        Assert.Same(successor, UIMgr.getUI("RankingView"));
        // This reaches the successor, which shows that the name no longer leads to the dead view.
        UIMgr.hideUI("RankingView");
        Assert.False(successor.SceneObject.ActiveSelf);
        UIMgr.hideUI("RankingView", destroyed: true);
        Assert.Null(UIMgr.getUI("RankingView"));
    }

    internal static void LayerOperations()
    {
        using var world = new UiWorld();
        // Layer 0 is exempt from this switch: the call leaves it active.
        UIMgr.setUILayerActive(false, UILayerType.Layer0);
        Assert.True(UIMgr.layers[0]!.SceneObject.ActiveSelf);
        // The fight switch covers Layer4 and Layer6 and leaves the other six alone.
        UIMgr.SetFightUILayerActive(false);
        Assert.Equal([true, true, true, true, false, true, false, true], UIMgr.layers.Select(l => l!.SceneObject.ActiveSelf));
        UIMgr.SetFightUILayerActive(true);
        Assert.All(UIMgr.layers, l => Assert.True(l!.SceneObject.ActiveSelf));

        // Only the root canvas's hit tester follows the switch.
        UIManager.interactable = false;
        Assert.False(UIMgr.raycaster!.Enabled);
        Assert.All(UIMgr.layers.Skip(1), l => Assert.True(l!.SceneObject.GetComponent<HitTester>()!.Enabled));
        UIMgr.interactable = true;
        Assert.True(UIManager.interactable);

        // The renderer sits on a child, so a sorting order has to reach the descendants of the
        // object passed in.
        var effect = new SceneObject("Effect");
        var child = new SceneObject("Spark", effect.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        var plain = new SceneObject("Plain", rect: true);
        plain.RectTransform.AnchoredPosition = new Vector2(5, 6);

        // Panel gives order 40, the same as Layer5, and SetOrders does not reparent. The later
        // AddChild with BelowMainUI moves the effect under layer 1 and replaces the 40 with 8.
        UIManager.SetOrders(effect, UILayer.Panel);
        Assert.Equal(40, renderer.SortingOrder);
        Assert.Null(effect.Transform.Parent);

        UIMgr.AddChild(plain, UILayerType.Layer5, setChildrenOrders: true);
        Assert.Same(UIMgr.layers[5], plain.Transform.Parent);
        Assert.Equal(new Vector2(5, 6), plain.RectTransform.AnchoredPosition);
        UIManager.AddChild(effect, UILayer.BelowMainUI, setChildrenOrders: true);
        Assert.Same(UIMgr.layers[1], effect.Transform.Parent);
        Assert.Equal(8, renderer.SortingOrder);

        var world3 = new SceneObject("Bar", rect: true);
        // AddChild kept the anchored position (5, 6) above, but setViewLayer keeps the world
        // position. The root stands at x = 1000, so carrying over local values instead would move
        // the bar away from 1003.
        world3.Transform.Position = new Vector3(1003, 2, 0);
        UIMgr.setViewLayer(world3, UILayerType.Layer1);
        Assert.Equal(new Vector3(1003, 2, 0), world3.Transform.Position);

        // Effect and Bar are both children of layer 1 by now; the name passed in spares Bar.
        UIMgr.hideViewByLayer(UILayerType.Layer1, ignoreView: "Bar");
        Assert.False(effect.ActiveSelf);
        Assert.True(world3.ActiveSelf);

        // clearAllUI destroys the view that showUI loaded and drops it from the cache, but Bar,
        // which was placed with setViewLayer, survives.
        var view = UIMgr.showUI("MailView");
        UIMgr.clearAllUI();
        world.Frame();
        Assert.False(view.Exists);
        Assert.True(world3.Exists);
        Assert.Null(UIMgr.getUI("MailView"));
    }

    internal static void NotAwake()
    {
        // A bare engine is used because a UiWorld would bring an awake manager with it.
        using var engine = new Pinebrake.Tests.Engine.EngineFixture();
        Assert.Throws<InvalidOperationException>(() => UIMgr.showUI("LoginUI"));
        var root = new SceneObject("Canvas(UIManager)", rect: true);
        root.AddComponent<UIMgr>();
        // Whatever name is asked for, this factory returns an object with a BaseUIView, without
        // which showUI would throw.
        UIMgr.ViewInstances = name => { var o = new SceneObject(name, rect: true); o.AddComponent<BaseUIView>(); return o; };
        UIMgr.showUI("LoginUI");
        // LoginUI was cached a moment ago, yet hiding it throws once the manager is gone. A live
        // manager ignores a name it has not cached, so the exception marks the missing manager and
        // not a missing view.
        root.Destroy();
        engine.Frame();
        Assert.Null(UIMgr.instance);
        Assert.Throws<InvalidOperationException>(() => UIMgr.hideUI("LoginUI"));
    }
}
