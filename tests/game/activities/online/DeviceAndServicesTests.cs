/*
 * Checks that a device id is made once per data folder, survives a relaunch, and is the same id
 * that the platform side and the game-centre text show. The theory passes the name of a static
 * scenario to FreshStatics.Run, so a new scenario runs only once it is listed there. The first
 * scenario builds several Runtimes itself because it needs launches on chosen folders. The other
 * two use one EngineFixture and create its data folder before anything asks for the id.
 */
using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Activities.Online;

/// <summary>The kept device id, its way in through the platform side, and the game-centre sign-in.</summary>
public sealed class DeviceAndServicesTests
{
    [Theory]
    [InlineData(nameof(TheDeviceIdIsRandomAndKept))]
    [InlineData(nameof(ThePlatformSideHandsOverTheId))]
    [InlineData(nameof(TheGameCentreSignsInAtStart))]
    public void Scenario(string name) => FreshStatics.Run(typeof(DeviceAndServicesTests), name);

    internal static void TheDeviceIdIsRandomAndKept()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pinebrake-tests", Guid.NewGuid().ToString("N"));
        var other = folder + "-other";
        try
        {
            Directory.CreateDirectory(folder);
            Directory.CreateDirectory(other);
            // Each new Runtime stands for a launch, and the DeviceId calls after it answer for
            // that Runtime's folder.
            _ = new Runtime(new SteppedHost(folder));
            var first = DeviceId.Get();
            Assert.True(Guid.TryParse(first, out _), first);
            Assert.Equal(first, DeviceId.Get());

            // The next launch on this folder reads it back from the disk.
            _ = new Runtime(new SteppedHost(folder));
            Assert.Equal(first, DeviceId.Get());
            Assert.Equal(first, AnalyticsSdk.GetDeviceId());

            // Another device (same seed for the game's random numbers) gets its own.
            _ = new Runtime(new SteppedHost(other));
            Assert.NotEqual(first, DeviceId.Get());
        }
        finally
        {
            Directory.Delete(folder, true);
            Directory.Delete(other, true);
        }
    }

    internal static void ThePlatformSideHandsOverTheId()
    {
        using var f = new EngineFixture();
        Directory.CreateDirectory(f.Host.DataFolder);
        var heard = new List<string>();
        Action<LogKind, string, string> listen = (_, text, _) => heard.Add(text);
        // Listening only while Start runs lets the check below demand exactly one logged line.
        Log.Logged += listen;
        var receiver = AndroidSide.Start();
        Log.Logged -= listen;
        Assert.Equal(DeviceId.Get(), SDKCommunication.uuid);
        Assert.Equal(["获取到的唯一ID：" + SDKCommunication.uuid], heard);
        Assert.Equal(AndroidSide.ReceiverName, receiver.SceneObject.Name);
    }

    internal static void TheGameCentreSignsInAtStart()
    {
        using var f = new EngineFixture();
        Directory.CreateDirectory(f.Host.DataFolder);
        var label = new SceneObject("Desc", rect: true).AddComponent<Text>();
        var manager = new SceneObject("GameCenter").AddComponent<GameCenterManager>();
        // The label has to be set before the first frame, since the sign-in that fills it happens
        // in that frame.
        manager.descTxt = label;
        f.Frame();
        Assert.True(manager.GameCenterState);
        var expected = "用户名: " + LocalGameCenter.LocalUser.UserName + "\n用户ID: " + DeviceId.Get() + "\n是否未成年人: False";
        Assert.Equal(expected, manager.userInfo);
        // The label ends with a line break that userInfo itself lacks.
        Assert.Equal(expected + "\n", label.Value);

        // A failed sign-in keeps the user text.
        manager.HandleAuthenticated(false);
        Assert.False(manager.GameCenterState);
        Assert.Equal(expected, manager.userInfo);
    }
}
