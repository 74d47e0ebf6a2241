namespace Wobbletown.Shell;

/// <summary>The home's overlays: the first-run welcome, the rate prompt, the exit question and the welcome banner.</summary>
public static class HomePanels
{
    private const int Order = HomeScene.PanelOrder;

    /// <summary>
    /// The first-run welcome, in pictures alone: a hand waving hello over the town's friends, who
    /// wave too, and a "hi" as it opens. The privacy policy is for a grown-up, held as every
    /// grown-ups' link is, with its countdown in <paramref name="notice"/>.
    /// </summary>
    public static Node Welcome(SceneManagerPlindle home, Node notice)
    {
        var panel = Panel("WelcomeCanvas", new Welcome());
        panel.Children.Add(Hello());
        panel.Children.Add(Friends());
        var welcome = panel.Get<Welcome>()!;
        panel.Children.Add(
            Ungated(
                Stage.Button("CloseButton", Pictogram.Check, Stage.Green, new(0, -2.2f), null, 1f, Order + 2),
                welcome.Close
            )
        );
        if (ShellSettings.Current.privacyPolicy.Length > 0)
        {
            var policy = Stage.Button(
                "PolicyButton",
                Pictogram.Globe,
                Stage.Blue,
                new(CornerX, -2.5f),
                null,
                0.7f,
                Order + 2
            );
            policy.Add(
                Held(notice, new PressandHold { onHold = welcome.OpenPolicy, worksWhileLocked = true })
            );
            panel.Children.Add(policy);
        }
        return panel;
    }

    /// <summary>The hand's size, and how far it rocks either way about the wrist.</summary>
    private const float HandSize = 1.7f,
        HandSwing = 16f,
        HandPeriod = 1.1f;

    /// <summary>A big hand waving hello above the friends, between two sparkles.</summary>
    private static Node Hello()
    {
        // The hand rocks about its wrist, so its picture stands above the rocking node.
        var hand = new Node("hand")
        {
            LocalPosition = new(0, 1.35f, 0),
            Components =
            {
                new Sway
                {
                    degrees = HandSwing,
                    period = HandPeriod,
                    startAt = 0,
                },
            },
            Children =
            {
                Stage.Picture(
                    "picture",
                    Art.Illustration("waving-hand", HandSize),
                    new(0, HandSize / 2),
                    Order + 2,
                    layer: "UI"
                ),
            },
        };
        return new Node("hello")
        {
            Children =
            {
                hand,
                Stage.Picture(
                    "sparkleLeft",
                    Art.Illustration("sparkles", 0.9f),
                    new(-1.9f, 2.4f),
                    Order + 2,
                    layer: "UI"
                ),
                Stage.Picture(
                    "sparkleRight",
                    Art.Illustration("sparkles", 0.9f),
                    new(1.9f, 2.4f),
                    Order + 2,
                    layer: "UI"
                ),
            },
        };
    }

    /// <summary>A grown-up's hold on a panel's button, counting its two seconds down in the notice.</summary>
    private static PressandHold Held(Node notice, PressandHold hold)
    {
        hold.textPanel = notice;
        hold.secondsText = notice.GetInChildren<TextRenderer>(includeInactive: true);
        return hold;
    }

    /// <summary>The town's friends, drawn as they are in every game.</summary>
    private static readonly string[] FriendNames = ["monkey", "bunny", "fox", "lumo", "panda"];

    /// <summary>The friends fill the card's width, about two units tall, each big enough for a small child to know.</summary>
    private const float FriendScale = 0.31f,
        FriendSpacing = 2.2f,
        FriendFeet = -1.05f;

    /// <summary>
    /// The cards stand clear of the page arrows at the screen's sides, so that no arrow seems to
    /// stick out from behind a card; corner buttons sit inside that width.
    /// </summary>
    private const float BoardScale = 0.88f,
        CornerX = 4.9f;

    /// <summary>The town's friends standing in a row on the card, each waving hello in its own time.</summary>
    private static Node Friends()
    {
        var row = new Node("friends") { LocalPosition = new(0, FriendFeet, 0) };
        for (int i = 0; i < FriendNames.Length; i++)
        {
            var friend = Stage.Character(
                FriendNames[i],
                new((i - 2) * FriendSpacing, 0),
                FriendScale,
                facingLeft: i > 2,
                nowAndThen: i % 2 == 0 ? "wave" : "happy",
                firstAfter: 0.6f + i * 0.5f
            );
            // On the card, in the panels' own layer, as its pictures are.
            foreach (var r in friend.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                r.sortingLayerName = "UI";
                r.sortingOrder += Order + 3;
            }
            row.Children.Add(friend);
        }
        return row;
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

    /// <summary>
    /// The welcome locks the interface while it settles, as a scene load does; its own buttons
    /// must still work, so they skip the lock that every other button obeys.
    /// </summary>
    private static Node Ungated(Node button, Action press)
    {
        button.Get<Pressable>()!.onPress = press;
        return button;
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
