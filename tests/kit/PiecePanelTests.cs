using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class PiecePanelTests
{
    [Theory]
    [InlineData("Settings", 6f)]
    [InlineData("Long press to exit Disabled", 3f)]
    public void APanelsTitleStaysOnOneLineBetweenItsCorners(string title, float width)
    {
        using var test = new TestRuntime();
        var panel = Panel.Make(width, 4f, PanelStyle.Blue, title);
        test.Load("panel", () => [panel]);
        var text = panel.Find("title")!.Get<TextRenderer>()!;
        Assert.InRange(text.Size.X, 0.5f, width - 0.8f + 1e-3f);
        Assert.InRange(text.Size.Y, 0.2f, Panel.TitleSize * 1.6f);
        var picture = panel.Get<SpriteRenderer>()!.bounds;
        Assert.Equal(width, picture.Size.X, 4);
        Assert.Equal(2f, picture.Max.Y, 4);
        Assert.True(
            text.bounds.Max.Y < picture.Max.Y && text.bounds.Min.Y > picture.Max.Y - Panel.BandHeight
        );
        test.AssertClean();
    }

    [Fact]
    public void AThoughtBubbleFitsItsPictureAndPopsIntoView()
    {
        using var test = new TestRuntime();
        var node = ThoughtBubble.Make(Art.Illustration("red-apple", size: 3f));
        test.Load("bubble", () => [node]);
        var bubble = node.Get<ThoughtBubble>()!;
        var picture = node.Find("picture")!;
        Assert.Equal(ThoughtBubble.PictureSide / 3f, picture.LocalScale.X, 3);

        bubble.Appear();
        Assert.Equal(Vector3.Zero, node.Find("cloud")!.LocalScale);
        bubble.Appear();
        test.Seconds(1f);
        Assert.Equal(Vector3.One, node.Find("cloud")!.LocalScale);
        Assert.Equal(Vector3.One, node.Find("trail")!.LocalScale);
        Assert.Equal(ThoughtBubble.PictureSide / 3f, picture.LocalScale.X, 3);
        test.AssertClean();
    }
}
