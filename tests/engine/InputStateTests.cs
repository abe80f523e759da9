using Pinebrake.Engine;
using Xunit;

namespace Pinebrake.Tests.Engine;

public sealed class InputStateTests
{
    [Fact]
    public void AQuickCtrlVBetweenTwoFramesReadsAsCtrlHeldWithV()
    {
        var input = new InputState();
        input.KeyDown("Ctrl");
        input.KeyDown("V");
        input.KeyUp("V");
        input.KeyUp("Ctrl");

        Assert.True(input.CtrlDown);
        Assert.True(input.WasKeyPressed("V"));
        Assert.True(input.IsKeyDown("V"));

        input.EndFrame();
        Assert.False(input.CtrlDown);
        Assert.False(input.IsKeyDown("V"));
        Assert.False(input.WasKeyPressed("V"));
    }

    [Theory]
    // Held from an earlier frame: let go at once.
    [InlineData(true, new[] { "up" }, false, false)]
    // Tapped within the frame: down for this frame, up after it.
    [InlineData(false, new[] { "down", "up" }, true, false)]
    // Tapped and pressed again within the frame: still held afterwards.
    [InlineData(false, new[] { "down", "up", "down" }, true, true)]
    public void AKeyIsDownThisFrameAndAfterIt(bool heldBefore, string[] events, bool downNow, bool downAfter)
    {
        var input = new InputState();
        if (heldBefore)
        {
            input.KeyDown("Backspace");
            input.EndFrame();
        }
        foreach (var e in events)
        {
            if (e == "down")
                input.KeyDown("Backspace");
            else
                input.KeyUp("Backspace");
        }
        Assert.Equal(downNow, input.IsKeyDown("Backspace"));
        input.EndFrame();
        Assert.Equal(downAfter, input.IsKeyDown("Backspace"));
    }
}
