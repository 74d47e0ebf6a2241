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

    [Theory]
    [InlineData(1f, 5.4f)]
    [InlineData(0.5f, 5f)]
    public void AnEndCardsVeilCoversTheScreenAtAnySizeAndItsFaceSpringsUpWhenShown(float scale, float half)
    {
        using var test = new TestRuntime();
        SortingLayers.SetOrder("Default", EndBoard.Layer);
        using var restore = new Restore(() => SortingLayers.SetOrder("Default"));
        var thing = new Node("thing")
        {
            Components = { new SpriteRenderer { sprite = Art.Illustration("balloon") } },
        };
        var card = EndBoard.Card(scale, 100, half, thing);
        test.Load("card", () => [card]);
        var veil = card.Find("dim")!.Get<SpriteRenderer>()!.bounds;
        Assert.InRange(veil.Size.Y, 2 * half - 0.01f, 2 * half + 0.6f);
        Assert.InRange(veil.Size.X, 2 * half * Screen.Aspect - 0.01f, 2 * half * Screen.Aspect + 0.6f);
        Assert.Equal(0f, veil.Center.X, 3);
        test.Seconds(0.5f);
        var board = card.Find("face/board")!.Get<SpriteRenderer>()!.bounds;
        Assert.Equal(EndBoard.Size.X * scale, board.Size.X, 1);
        Assert.All(card.GetAllInChildren<Renderer>(), r => Assert.Equal(EndBoard.Layer, r.sortingLayerName));
        Assert.Same(thing, card.Find("face/content/thing"));

        var face = card.Find("face")!;
        card.Hide();
        card.Show();
        test.Step();
        Assert.True(face.LocalScale.X < 0.9f, "the face starts small");
        test.Seconds(0.5f);
        Assert.Equal(1f, face.LocalScale.X, 3);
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

/// <summary>Runs an action when disposed: puts back what a test changed of the process's state.</summary>
internal sealed class Restore(Action undo) : IDisposable
{
    public void Dispose() => undo();
}
