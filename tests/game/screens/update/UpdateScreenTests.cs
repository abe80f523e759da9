using Pinebrake.Engine;
using Pinebrake.Game;
using Pinebrake.Tests.Engine;
using Xunit;

namespace Pinebrake.Tests.Game.Screens.Update;

/// <summary>The update screen's bar and the text beside it, from the copy's shares and the worker's reports.</summary>
public sealed class UpdateScreenTests
{
    [Fact]
    public void TheCopysShareAndTheWorkersReportsReachTheBarAndItsText()
    {
        using var f = new EngineFixture();
        var root = new SceneObject("screen", rect: true);
        root.SetActive(false);
        var slider = new SceneObject(GameResManagerView.SliderPath, rect: true);
        slider.Transform.SetParent(root.Transform, false);
        var bar = slider.AddComponent<Slider>();
        bar.MaxValue = 100f;
        var text = new SceneObject(GameResManagerView.SliderTextPath, rect: true);
        text.Transform.SetParent(root.Transform, false);
        var label = text.AddComponent<Text>();
        var view = root.AddComponent<GameResManagerView>();
        root.SetActive(true);
        try
        {
            // The copy's share: the bar at share × 100, the text that number as written, then "%".
            MessageCenter.Instance.Send(MessageName.UPDATE_EXTRACT, new MessageData(1f / 3f));
            Assert.Equal((1f / 3f * 100f, (1f / 3f * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%"), (bar.Value, label.Value));
            MessageCenter.Instance.Send(MessageName.UPDATE_EXTRACT, new MessageData(0.25f));
            Assert.Equal((25f, "25%"), (bar.Value, label.Value));

            // A worker's report is only stored where it arrives; the next frame shows its percent and speed.
            MessageCenter.Instance.Send(MessageName.UPDATE_PROGRESS, new MessageData(new NotiData(MessageName.UPDATE_PROGRESS, "12.50 kb/s", 40f)));
            Assert.Equal("25%", label.Value);
            f.Frame();
            Assert.Equal((40f, "12.50 kb/s"), (bar.Value, label.Value));
        }
        finally
        {
            root.Destroy();
        }
    }
}
