namespace Wobbletown.Shell;

/// <summary>
/// "0_HomeScreen": eight places of one town side by side, a page each, with the arrows that
/// walk between them, the way back to the title, and the grown-ups' overlays.
/// </summary>
public static class HomeScene
{
    public const string Name = "0_HomeScreen";

    /// <summary>The overlays draw over the whole screen and everything on it.</summary>
    public const int PanelOrder = 800;

    /// <summary>
    /// The page arrows stand as far in from the sides as the corner buttons, in a band at
    /// mid-height that every page keeps clear of its buildings and friends.
    /// </summary>
    private static readonly Vector2 LeftArrowAt = new(-Stage.HalfWidth + 1.25f, -0.4f),
        RightArrowAt = new(Stage.HalfWidth - 1.25f, -0.4f);

    public static IEnumerable<Node> Build()
    {
        Stage.UseFonts();
        var home = new SceneManagerPlindle();
        var menus = new Node("Menus");
        var places = HomePlaces.All(home);
        for (int page = 0; page < places.Count; page++)
        {
            places[page].LocalPosition = new(page * SceneManagerPlindle.menuOffset, 0, 0);
            menus.Children.Add(places[page]);
        }
        home.Menus = menus;
        PlacePets(home, menus);
        home.leftArrow = Stage.Button(
            "LeftArrow",
            Pictogram.Back,
            Stage.Blue,
            LeftArrowAt,
            home.OnMenuSwipeLeftButtonClick,
            ArrowScale
        );
        home.rightArrow = Stage.Button(
            "RightArrow",
            Pictogram.Next,
            Stage.Blue,
            RightArrowAt,
            home.OnMenuSwipeRightButtonClick,
            ArrowScale
        );
        var grownUps = TitleSettings.Build().ToList();
        var notice = grownUps.Find(n => n.Name == TitleSettings.NoticeName)!;
        home.welcomeCanvas = HomePanels.Welcome(home, notice);
        home.rateUs = HomePanels.RateUs(home);
        home.exitCanvas = HomePanels.ExitPopup(home, notice);
        home.welcomeTopPanel = HomePanels.Banner(home);
        home.settingsButton = grownUps.Find(n => n.Name == "SettingsButton");
        home.settingsCanvas = grownUps.Find(n => n.Get<SettingsPanel>() is not null);
        home.settingsPanel = home.settingsCanvas?.Get<SettingsPanel>();
        home.onOpening.Add(FirstOrBack(home));
        home.onOpened.Add(home.SetUpPetCareCharacter);
        home.onOpened.Add(WelcomeWhenNamed(home));

        yield return Stage.Camera();
        yield return menus;
        yield return home.leftArrow;
        yield return home.rightArrow;
        yield return Stage.Button("TitleButton", Pictogram.Back, Stage.Orange, Stage.TopLeft, ToTitle);
        yield return home.welcomeTopPanel;
        foreach (var node in grownUps)
            yield return node;
        yield return home.welcomeCanvas;
        yield return home.rateUs;
        yield return home.exitCanvas;
        yield return new Node("SceneManagerPlindle") { Components = { home } };
    }

    /// <summary>A run's first visit picks the page; a later one comes back to the page it left.</summary>
    private static Action FirstOrBack(SceneManagerPlindle home) =>
        () =>
        {
            if (GameManager.gameLoadTimes == 0)
                home.AutoSetMenuForEntryTime();
            else
                home.SetMenuBackFromSubmenu();
        };

    private static Action WelcomeWhenNamed(SceneManagerPlindle home) =>
        () =>
        {
            if (GameManager.instance?.gameData.playerName is { Length: > 0 })
                home.ShowWelcomeMessege();
        };

    private static void ToTitle()
    {
        if (GameManager.instance is not { } game || game.disableClickOnUI)
            return;
        SoundManager.instance?.PlayButtonSound();
        game.LoadScene(TitleScene.Name);
    }

    /// <summary>Opens the home from a menu: the button sound, then the load.</summary>
    public static void Open()
    {
        if (GameManager.instance is not { } game || game.disableClickOnUI)
            return;
        SoundManager.instance?.PlayButtonSound();
        game.LoadScene(Name);
    }

    /// <summary>The round home button of the title and of every picker.</summary>
    public static Node Button(Vector2 at, float scale = 1f) =>
        Stage.Button("HomeButton", Pictogram.Home, Stage.Purple, at, Open, scale);

    /// <summary>The page arrows are a child's way round the town: well over 160 of the 1920 pixels across.</summary>
    private const float ArrowScale = 1.4f;

    /// <summary>The pet's size in front of the pet house.</summary>
    private const float PetScale = 0.42f;

    /// <summary>Every pet waits, hidden, in front of the pet house; the home shows the one the child chose.</summary>
    private static void PlacePets(SceneManagerPlindle home, Node menus)
    {
        if (menus.FindDeep("petSocket") is not { } socket)
            return;
        var pets = new List<Node>();
        for (int i = 0; i < BabyPets.Pets.Count; i++)
        {
            var pet = Baby.Make(i);
            pet.LocalScale = new(PetScale, PetScale, 1);
            pet.Hide();
            socket.Children.Add(pet);
            pets.Add(pet);
        }
        home.allPetCareCharaceter = [.. pets];
        home.dressHolder = [.. pets.Select(p => p.Child(1))];
    }
}
