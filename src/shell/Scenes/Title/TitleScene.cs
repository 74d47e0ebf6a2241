namespace Wobbletown.Shell;

/// <summary>"SubMenuVehicleUI": the cast in their town, the name, a big Play button and the settings gear.</summary>
public static class TitleScene
{
    public const string Name = SplashManager.TitleScene;

    private const float PlayScale = 1.6f;

    /// <summary>The panel and its buttons draw over the whole screen and everything on it.</summary>
    private const int PanelOrder = 800;

    public static IEnumerable<Node> Build()
    {
        Stage.UseFonts();
        var title = new SubMenuVehicle { bgClip = SoundBank.Tune(SoundManager.MenuMusic) };
        var settings = Settings(title);
        title.settingsPanel = settings;

        yield return Stage.Camera();
        yield return Stage.Town(withHouses: true);
        yield return SplashScene.Logo(new(0, 3.55f), 0.62f);
        yield return Cast();
        yield return new Node("play")
        {
            LocalPosition = new(0, -0.9f, 0),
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
                Stage.Button(
                    "PlayButton",
                    Pictogram.Play,
                    Stage.Green,
                    Vector2.Zero,
                    title.PlayBtn,
                    PlayScale
                ),
            },
        };
        yield return HomeScene.Button(new(3.3f, -0.9f), 1.2f);
        yield return Stage.Button(
            "SettingsButton",
            Pictogram.Settings,
            Stage.Purple,
            Stage.TopRight,
            title.SettingsBtn
        );
        yield return settings;
        yield return new Node("SubMenuVehicle") { Components = { title } };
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
                Stage.Character("panda", new(-2.3f, -4.9f), 0.34f, nowAndThen: "wave", firstAfter: 5.5f),
            },
        };

    /// <summary>The grown-ups' panel: sound, music and language, over a dimmed screen that takes every press.</summary>
    private static Node Settings(SubMenuVehicle title)
    {
        var panel = new SettingsPanel
        {
            pill = Art.Group(Stage.PillArt + "pill"),
            pillChosen = Art.Group(Stage.PillArt + "pill-on"),
        };
        var sound = Stage.Button(
            "SoundButton",
            Pictogram.SoundOn,
            Stage.Blue,
            new(-2.4f, 1.55f),
            panel.ToggleSound,
            1f,
            PanelOrder + 2
        );
        var music = Stage.Button(
            "MusicButton",
            Pictogram.MusicOn,
            Stage.Blue,
            new(2.4f, 1.55f),
            panel.ToggleMusic,
            1f,
            PanelOrder + 2
        );
        var soundText = Stage.Label("soundText", "Sound On", new(-2.4f, 0.2f), 0.4f, order: PanelOrder + 2);
        var musicText = Stage.Label("musicText", "Music On", new(2.4f, 0.2f), 0.4f, order: PanelOrder + 2);
        panel.soundButton = sound;
        panel.musicButton = music;
        panel.soundText = soundText.Get<TextRenderer>();
        panel.musicText = musicText.Get<TextRenderer>();
        var languages = new Node("languages");
        for (int i = 0; i < SettingsPanel.LanguageNames.Length; i++)
        {
            var pill = LanguagePill(i, panel);
            panel.languagePills.Add(pill.Child(0).Get<SpriteRenderer>()!);
            languages.Children.Add(pill);
        }
        var node = new Node("SettingsPanel")
        {
            Components = { panel },
            Children =
            {
                Stage.Dimmer(PanelOrder - 2),
                Stage.Picture(
                    "board",
                    Art.Group(Stage.PanelArt + "small-board"),
                    new(0, -0.2f),
                    PanelOrder - 1,
                    0.96f,
                    "UI"
                ),
                Localized(
                    Stage.Label("title", "Settings", new(0, 2.8f), 0.62f, order: PanelOrder + 2),
                    "Settings"
                ),
                sound,
                soundText,
                music,
                musicText,
                Localized(
                    Stage.Label("languageTitle", "Language", new(0, -0.6f), 0.44f, order: PanelOrder + 2),
                    "Language"
                ),
                languages,
                Stage.Button(
                    "CloseButton",
                    Pictogram.Close,
                    Stage.Red,
                    new(6.2f, 3.2f),
                    title.SettingClose,
                    0.8f,
                    PanelOrder + 2
                ),
            },
        };
        node.Hide();
        return node;
    }

    private static Node LanguagePill(int index, SettingsPanel panel)
    {
        var choice = new LanguageChoice { panel = panel, language = (LanguageFiles)index };
        const int PerRow = 4;
        int row = index / PerRow,
            column = index % PerRow;
        int inRow = row == 0 ? PerRow : SettingsPanel.LanguageNames.Length - PerRow;
        float x = (column - (inRow - 1) / 2f) * 3.2f;
        float y = -1.6f - row * 1.2f;
        return new Node($"language{index}")
        {
            LocalPosition = new(x, y, 0),
            Components =
            {
                new BoxCollider(3.1f, 1.1f),
                new Pressable { onPress = choice.Press, sound = -1 },
                choice,
            },
            Children =
            {
                Stage.Picture(
                    "pill",
                    Art.Group(Stage.PillArt + "pill"),
                    Vector2.Zero,
                    PanelOrder + 1,
                    layer: "UI"
                ),
                Stage.Label(
                    "name",
                    SettingsPanel.LanguageNames[index],
                    new(0, 0.04f),
                    0.44f,
                    order: PanelOrder + 2
                ),
            },
        };
    }

    private static Node Localized(Node label, string key)
    {
        label.Components.Add(new LocalizedUIText { key = key });
        return label;
    }
}
