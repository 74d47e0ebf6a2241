namespace Wobbletown.Shell;

/// <summary>The home's overlays: the first-run welcome, the rate prompt, the exit question and the welcome banner.</summary>
public static class HomePanels
{
    private const int Order = HomeScene.PanelOrder;

    /// <summary>
    /// The first-run welcome, in pictures alone: the town's friends step out onto the road in
    /// front of the first place, waving hello, with a hand tapping on the one in the middle, and
    /// a "hi" as it opens. A tap on any friend closes it. It hangs no card and dims nothing, so the
    /// town stays in sight; the town's own taps wait behind the screen lock while it shows. The
    /// privacy policy is for a grown-up, held as every grown-ups' link is, with its countdown in
    /// <paramref name="notice"/>.
    /// </summary>
    public static Node Welcome(SceneManagerPlindle home, Node notice)
    {
        var welcome = new Welcome();
        // Without a dimmed back to take the presses, it still stacks over the panels open before it.
        var panel = new Node("WelcomeCanvas")
        {
            Components = { welcome },
            Children = { new Node("stacking") { Components = { new PanelBack() } } },
        };
        for (int i = 0; i < FriendNames.Length; i++)
            panel.Children.Add(Friend(i, welcome.Close));
        var hand = HintHand.Make(sortingOrder: Order + 40);
        foreach (var r in hand.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = "UI";
        hand.LocalPosition = new(FriendsMiddleX, FriendFeet + HandOnFriend, 0);
        panel.Children.Add(hand);
        if (ShellSettings.Current.privacyPolicy.Length > 0)
        {
            var policy = Stage.Button(
                "PolicyButton",
                Pictogram.Globe,
                Stage.Blue,
                PolicyAt,
                null,
                0.7f,
                Order + 2
            );
            policy.Add(
                Held(notice, new PressandHold { onHold = welcome.OpenPolicy, worksWhileLocked = true })
            );
            panel.Children.Add(policy);
        }
        panel.Hide();
        return panel;
    }

    /// <summary>A grown-up's hold on a panel's button, counting its two seconds down in the notice.</summary>
    private static PressandHold Held(Node notice, PressandHold hold)
    {
        hold.textPanel = notice;
        hold.secondsText = notice.GetInChildren<TextRenderer>(includeInactive: true);
        return hold;
    }

    /// <summary>The town's friends, drawn as they are in every game; the one in the middle is the close button's place.</summary>
    private static readonly string[] FriendNames = ["elephant", "bunny", "fox", "lumo", "panda"];

    /// <summary>
    /// The friends stand on the road of the first place, between its bus and its monkey (the
    /// mascot comes in the monkey's stead), in the monkey's row and at his height, each a big
    /// target for a small finger.
    /// </summary>
    private const float FriendScale = HomePlaces.FriendScale,
        FriendSpacing = 2f,
        FriendsMiddleX = -0.6f,
        FriendFeet = HomePlaces.FrontY,
        FriendHeight = 3.1f,
        FriendWidth = 2f,
        HandOnFriend = 1.1f;

    /// <summary>
    /// The cards stand clear of the page arrows at the screen's sides, so that no arrow seems to
    /// stick out from behind a card; corner buttons sit inside that width.
    /// </summary>
    private const float BoardScale = 0.88f,
        CornerX = 4.9f;

    /// <summary>The policy's button stands in the sky's free corner, under the settings button.</summary>
    private static readonly Vector2 PolicyAt = new(Stage.HalfWidth - 1.25f, 2f);

    /// <summary>
    /// One friend, waving or cheering now and then in its own time. Its node stands at the
    /// friend's middle and takes the press; the welcome locks the interface while it settles, so
    /// the press skips the lock that every other button obeys.
    /// </summary>
    private static Node Friend(int i, Action close)
    {
        var friend = Stage.Character(
            FriendNames[i],
            new(0, -FriendHeight / 2),
            FriendScale,
            facingLeft: i > 2,
            nowAndThen: i % 2 == 0 ? "wave" : "happy",
            firstAfter: 0.6f + i * 0.5f
        );
        // In front of the town, on the panels' own layer.
        foreach (var r in friend.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.sortingLayerName = "UI";
            r.sortingOrder += Order + 3;
        }
        return new Node(i == FriendNames.Length / 2 ? "CloseButton" : FriendNames[i])
        {
            LocalPosition = new(
                FriendsMiddleX + (i - FriendNames.Length / 2) * FriendSpacing,
                FriendFeet + FriendHeight / 2,
                0
            ),
            Children = { friend },
            Components =
            {
                new BoxCollider(FriendWidth, FriendHeight),
                new Pressable { onPress = close, sound = -1 },
            },
        };
    }

    /// <summary>Five stars and two answers: rate now, or never ask again; the arrow asks later.</summary>
    public static Node RateUs(SceneManagerPlindle home)
    {
        var panel = Panel("RateUs", null);
        var stars = new Node("stars");
        for (int i = 0; i < 5; i++)
            stars.Children.Add(
                Stage.Picture(
                    $"star{i}",
                    Art.Illustration("star", 1.3f),
                    new((i - 2) * 1.6f, 1.2f),
                    Order + 2,
                    layer: "UI"
                )
            );
        panel.Children.Add(stars);
        panel.Children.Add(
            Stage.Button(
                "RateButton",
                Pictogram.Star,
                Stage.Green,
                new(-2.2f, -1.6f),
                home.RateButtonClick,
                1f,
                Order + 2
            )
        );
        panel.Children.Add(
            Stage.Button(
                "NeverButton",
                Pictogram.Close,
                Stage.Red,
                new(2.2f, -1.6f),
                home.RateUsNeverButtonClick,
                1f,
                Order + 2
            )
        );
        panel.Children.Add(
            Stage.Button(
                "LaterButton",
                Pictogram.Back,
                Stage.Orange,
                new(CornerX, 2.4f),
                home.HideRateUsCanvas,
                0.7f,
                Order + 2
            )
        );
        return panel;
    }

    public static Node ExitPopup(SceneManagerPlindle home, Node notice)
    {
        var panel = Panel("ExitCanvas", null);
        panel.Children.Add(Text("title", "Exit", "Exit", new(0, 1.6f), 0.8f));
        // Leaving the app is for a grown-up: the yes is held, not tapped.
        var yes = Stage.Button(
            "YesButton",
            Pictogram.Check,
            Stage.Green,
            new(-2.2f, -1.2f),
            () => { },
            1f,
            Order + 2
        );
        yes.Add(Held(notice, new PressandHold { buttonId = PressandHold.ExitId }));
        panel.Children.Add(yes);
        panel.Children.Add(
            Stage.Button(
                "NoButton",
                Pictogram.Close,
                Stage.Red,
                new(2.2f, -1.2f),
                home.CloseExitPopup,
                1f,
                Order + 2
            )
        );
        return panel;
    }

    /// <summary>The strip at the top that greets the child by name, with the parent's photo or chosen icon.</summary>
    public static Node Banner(SceneManagerPlindle home)
    {
        var text = Stage.Label("text", "", new(0.5f, 0), 0.5f, order: Order - 8);
        var picture = Stage.Picture(
            "picture",
            Art.Illustration("smiling-face-with-smiling-eyes", SceneManagerPlindle.BannerPictureSize),
            new(-2.1f, 0),
            Order - 8,
            layer: "UI"
        );
        home.welcomeTopPanelText = text.Get<TextRenderer>();
        home.welcomeTopPanelImage = picture;
        var board = Stage.Picture(
            "board",
            Art.Group(Stage.PillArt + "pill"),
            Vector2.Zero,
            Order - 9,
            layer: "UI"
        );
        board.LocalScale = new(2.9f, 1.5f, 1);
        var banner = new Node("WelcomeTopPanel")
        {
            LocalPosition = new(0, Stage.HalfHeight - 1.1f, 0),
            Children = { board, picture, text },
        };
        banner.Hide();
        return banner;
    }

    /// <summary>A board over a dimmed screen that takes every press, hidden until asked for.</summary>
    private static Node Panel(string name, Behaviour? behaviour)
    {
        var panel = new Node(name)
        {
            Children =
            {
                Stage.Dimmer(Order - 2),
                Stage.Picture(
                    "board",
                    Art.Group(Stage.PanelArt + "small-board"),
                    new(0, -0.2f),
                    Order - 1,
                    BoardScale,
                    "UI"
                ),
            },
        };
        if (behaviour is not null)
            panel.Components.Add(behaviour);
        panel.Hide();
        return panel;
    }

    private static Node Text(string name, string text, string key, Vector2 at, float size)
    {
        var label = Stage.Label(name, text, at, size, order: Order + 2);
        label.Components.Add(new LocalizedUIText { key = key });
        return label;
    }
}
