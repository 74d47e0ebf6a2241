using Wobbletown.Harness;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit.Tests;

public class PieceButtonTests
{
    private static Node Camera() =>
        new("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 0, -10),
            Components = { new Camera() },
        };

    private static (TestRuntime Test, Node Button, Finger Finger, Func<int> Presses) Stage(
        int sound = ButtonSound.SoftClick
    )
    {
        var test = new TestRuntime();
        int presses = 0;
        var button = RoundButton.Make(Pictogram.Back, Color.Hex("#FF8A3D"), () => presses++, sound);
        button.LocalPosition = new Vector3(2, 1, 0);
        test.Load("buttons", () => [Camera(), button]);
        test.Step();
        return (test, button, new Finger(test), () => presses);
    }

    private static Vector2 Screen(Node node) => Finger.ToScreen(node.Position2D);

    [Fact]
    public void ATapPressesOnceWithItsSoundAndTheArtSpringsBackToRest()
    {
        var (test, button, finger, presses) = Stage();
        var art = button.Find("art")!;
        Audio.ClearPlayed();

        finger.Down(Screen(button));
        test.Seconds(0.2f);
        Assert.True(art.LocalScale.Y < 0.9f, "held, the button is squashed");
        Assert.True(art.LocalScale.X > 1.05f);
        Assert.Equal(0, presses());

        finger.Up();
        test.Step();
        Assert.Equal(1, presses());
        test.Seconds(0.5f);
        Assert.Equal(Vector3.One, art.LocalScale);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Single(Audio.Played, p => p.Clip == SoundBank.Button(ButtonSound.SoftClick));
        test.AssertClean();
    }

    [Fact]
    public void QuickTapsEachPressOnceAndLeaveTheButtonAtRest()
    {
        var (test, button, finger, presses) = Stage(sound: -1);
        Audio.ClearPlayed();
        for (int i = 0; i < 5; i++)
            finger.Tap(Screen(button));
        Assert.Equal(5, presses());
        test.Seconds(0.5f);
        Assert.Equal(Vector3.One, button.Find("art")!.LocalScale);
        Assert.Empty(Audio.Played);
    }

    [Fact]
    public void SlidingOffBeforeLettingGoDoesNotPress()
    {
        var (test, button, finger, presses) = Stage();
        finger.Drag([Screen(button), Screen(button) + new Vector2(400, 0)], 0.3f);
        test.Seconds(0.5f);
        Assert.Equal(0, presses());
        Assert.Equal(Vector3.One, button.Find("art")!.LocalScale);
    }

    [Fact]
    public void ANearMissJustOutsideThePicturePresses()
    {
        var (test, button, finger, presses) = Stage();
        finger.TapWorld(
            button.Position2D + new Vector2(RoundButton.Diameter / 2 + RoundButton.Reach * 0.6f, 0)
        );
        finger.TapWorld(button.Position2D + new Vector2(RoundButton.Diameter / 2 + RoundButton.Reach * 2, 0));
        Assert.Equal(1, presses());
        test.AssertClean();
    }

    [Fact]
    public void AButtonThatIsNotInteractableIgnoresPressesAndStaysAtRest()
    {
        var (test, button, finger, presses) = Stage();
        button.Get<Pressable>()!.interactable = false;
        finger.Down(Screen(button));
        test.Seconds(0.2f);
        Assert.Equal(Vector3.One, button.Find("art")!.LocalScale);
        finger.Up();
        test.Step();
        Assert.Equal(0, presses());
    }

    [Fact]
    public void HidingAHeldButtonPutsItsArtBackAtRest()
    {
        var (test, button, finger, presses) = Stage();
        finger.Down(Screen(button));
        test.Seconds(0.1f);
        button.Hide();
        finger.Up();
        test.Step();
        button.Show();
        test.Step();
        Assert.Equal(Vector3.One, button.Find("art")!.LocalScale);
        Assert.Equal(0, presses());
    }

    [Fact]
    public void ThePressSoundGoesThroughTheShellsPlayerWhenItHasOne()
    {
        var heard = new List<int>();
        Pressable.PlayButtonSound = heard.Add;
        try
        {
            var (_, button, finger, _) = Stage(ButtonSound.BrightDing);
            Audio.ClearPlayed();
            finger.Tap(Screen(button));
            Assert.Equal([ButtonSound.BrightDing], heard);
            Assert.Empty(Audio.Played);
        }
        finally
        {
            Pressable.PlayButtonSound = null;
        }
    }

    [Fact]
    public void EveryPictogramFitsOnTheDiscAndASwitchSwapsItsPictogram()
    {
        using var test = new TestRuntime();
        foreach (var pictogram in Enum.GetValues<Pictogram>())
        {
            var size = Art.Group("pieces/buttons.svg#" + Pictograms.GroupId(pictogram)).Size;
            Assert.True(size.X is > 0.4f and < 1.2f, $"{pictogram} fits on the disc");
        }
        var blue = Color.Hex("#2FB4FF");
        var button = RoundButton.Make(Pictogram.SoundOn, blue);
        var shown = button.Find("art/picture")!.Get<SpriteRenderer>()!;
        Assert.InRange(shown.sprite!.Size.Y, RoundButton.Diameter + 0.08f, RoundButton.Diameter + 0.14f);
        RoundButton.SetPictogram(button, Pictogram.SoundOff);
        Assert.Same(RoundButton.Picture(Pictogram.SoundOff, blue), shown.sprite);
        Assert.Equal("button-sound-off", button.Name);
    }
}
