namespace Wobbletown.Shell;

/// <summary>"SubMenuVehicleUI": the cast in their town, the name, a big Play button and the settings gear.</summary>
public static class TitleScene
{
    public const string Name = SplashManager.TitleScene;

    private const float PlayScale = 1.6f,
        PlayY = -1.25f;

    /// <summary>The share by which Play swells, and the seconds of one swell.</summary>
    private const float PlaySwell = 0.07f,
        PlaySwellPeriod = 1.4f;

    /// <summary>The warm glow behind Play, across in the button's own units, drawn just behind it.</summary>
    private const float PlayGlow = 3.2f;
    private const int PlayGlowOrder = 499;

    public static IEnumerable<Node> Build()
    {
        Stage.UseFonts();
        var title = new SubMenuVehicle { bgClip = SoundBank.Tune(SoundManager.MenuMusic) };

        yield return Stage.Camera();
        yield return Stage.Town(withHouses: true);
        yield return SplashScene.Logo(new(0, 3.55f), 0.62f);
        yield return Cast();
        // Play stands on the meadow in the open between the middle trees, on its own shadow.
        yield return new Node("play")
        {
            LocalPosition = new(0, PlayY, 0),
            Components =
            {
                new Bob { height = 0.12f, period = 1.8f },
            },
            Children =
            {
                Stage.Picture(
                    "shadow",
                    Art.Group(Stage.PanelArt + "shadow"),
                    new(0, -1.55f),
                    400,
                    1.3f,
                    "UI"
                ),
                PlayButton(title),
            },
        };
        // The way to the town's home stands where every screen has its way out, as every screen draws it.
        yield return HomeScene.Button(Stage.TopLeft);
        foreach (var node in TitleSettings.Build())
            yield return node;
        yield return new Node("SubMenuVehicle") { Components = { title } };
    }

    /// <summary>Play swells and settles from the first moment, so the child sees what to touch.</summary>
    private static Node PlayButton(SubMenuVehicle title)
    {
        var button = Stage.Button(
            "PlayButton",
            Pictogram.Play,
            Stage.Green,
            Vector2.Zero,
            title.PlayBtn,
            PlayScale
        );
        button.Add(new Breathe { amount = PlaySwell, period = PlaySwellPeriod });
        WaitingGlow.Behind(button, Vector2.Zero, PlayGlow, PlayGlowOrder, "UI");
        return button;
    }

    /// <summary>Five friends on the road, at rest and breathing; two of them wave now and then.</summary>
    private static Node Cast() =>
        new("cast")
        {
            Children =
            {
                Stage.Character("pachy", new(-7.4f, -4.7f), 0.5f, nowAndThen: "wave", firstAfter: 1.2f),
                Stage.Character("bunny", new(-4.6f, -4.1f), 0.4f, nowAndThen: "happy", firstAfter: 3.5f),
                Stage.Character(
                    "fox",
                    new(4.4f, -4.1f),
                    0.42f,
                    facingLeft: true,
                    nowAndThen: "happy",
                    firstAfter: 2.4f
                ),
                Stage.Character(
                    "lumo",
                    new(7.3f, -4.7f),
                    0.5f,
                    facingLeft: true,
                    nowAndThen: "wave",
                    firstAfter: 4.2f
                ),
                Stage.Character("panda", new(-2.45f, -4.95f), 0.44f, nowAndThen: "wave", firstAfter: 5.5f),
            },
        };
}
