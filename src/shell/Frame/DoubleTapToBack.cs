namespace Wobbletown.Shell;

/// <summary>
/// The back button of the game scenes: a first tap arms it (it grows and brightens for 3 s), a
/// second tap within that time leaves, so that a small child's stray tap does not end the game.
/// </summary>
public sealed class DoubleTapToBack : Behaviour
{
    public const float ArmedTime = 3f;
    private const float IdleAlpha = 0.6f,
        ArmedScale = 1.2f,
        GrowTime = 0.3f;

    /// <summary>What a completed double tap does: back to the picker, to the home screen, or nothing but the event.</summary>
    public const int ToPicker = 1,
        ToHome = 2;

    public const string HomeScene = "0_HomeScreen";

    /// <summary>
    /// The opaque disc under the button's picture, which does not fade: the resting button is then
    /// the same orange over a dark night sky as over a pale wall, a shade deeper than the menus'
    /// buttons (so it still reads as a button, not as a disabled one), and brightens when armed.
    /// </summary>
    private const string Backing = "backing";
    private const string BackingColor = "#D9711C";

    /// <summary>Raised when a double tap completes.</summary>
    public static event Action? onButtonClick;

    public int counter;
    public SpriteRenderer? buttonImage;
    public int buttonId = ToPicker;

    private Routine? reset;
    private Vector3 restScale = Vector3.One;

    protected override void OnCreate() => restScale = Node.LocalScale;

    /// <summary>The pictures of the button, which fade together.</summary>
    private List<SpriteRenderer> images = [];

    private Node Picture => Node;

    protected override void OnStart()
    {
        if (Node.Get<Pressable>() is { } button)
            button.onPress += TapOnButton;
        images = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(r => r.Node.Name != Backing)
            .ToList();
        buttonImage ??= images.Count > 1 ? images[1] : images.FirstOrDefault();
        SetAlpha(IdleAlpha);
    }

    public void TapOnButton()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        counter++;
        if (counter == 1)
        {
            reset = StartRoutine(ResetCounter());
            return;
        }
        Act();
    }

    /// <summary>The back key of a keyboard is a grown-up's double tap.</summary>
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
            Act();
        }
    }

    /// <summary>What a completed double tap does, by <see cref="buttonId"/>; then the button rests again.</summary>
    private void Act()
    {
        if (buttonId == ToHome)
            GameManager.instance?.LoadScene(HomeScene);
        else if (buttonId == ToPicker)
            LoadScene();
        StopArming();
        Picture.LocalScale = restScale;
        SetAlpha(IdleAlpha);
        counter = 0;
        StopRoutine(reset);
        onButtonClick?.Invoke();
        AdManager.instance?.Showinterstitial();
    }

    public IEnumerator<Wait> ResetCounter()
    {
        StopArming();
        Picture.ScaleTo(restScale * ArmedScale, GrowTime);
        foreach (var image in images)
            image.FadeTo(1f, GrowTime);
        yield return ArmedTime;
        Picture.ScaleTo(restScale, GrowTime);
        SetAlpha(IdleAlpha);
        counter = 0;
    }

    /// <summary>Leaves for the game picker with the menu music, every running tween stopped.</summary>
    public void LoadScene()
    {
        Tweens.KillAll();
        SoundManager.instance?.PlayBackgroundMusic(SoundManager.MenuMusic, true);
        AdManager.instance?.HideBanner();
        GameManager.instance?.LoadScene(PickerToReturnTo);
    }

    /// <summary>
    /// The picker the child came from, when that is one with games to show; else the learning
    /// picker. Games stand in several pickers, and each returns to its own.
    /// </summary>
    public static string PickerToReturnTo =>
        GameManager.instance?.selectedSubmenuName is { } came && Catalogue.IsPickerWithGames(came)
            ? came
            : Pickers.Learning;

    private void StopArming()
    {
        Tweens.Kill(Picture);
        foreach (var image in images)
            Tweens.Kill(image);
    }

    private void SetAlpha(float alpha)
    {
        foreach (var image in images)
            image.color = image.color with { a = alpha };
    }

    /// <summary>
    /// The round back button, top left of a screen whose camera shows <paramref name="halfHeight"/>
    /// units above its centre, the same size on screen whatever that height.
    /// </summary>
    public static Node Button(float halfHeight = Stage.HalfHeight, int buttonId = ToPicker, int order = 900)
    {
        float k = halfHeight / Stage.HalfHeight;
        var node = Stage.Button(
            "BackButton",
            Pictogram.Back,
            Stage.Orange,
            Stage.TopLeft * k,
            null,
            k,
            order
        );
        AddBacking(node);
        node.Components.Add(new DoubleTapToBack { buttonId = buttonId });
        return node;
    }

    /// <summary>A deeper copy of the button just under its picture, squashing with it.</summary>
    private static void AddBacking(Node button)
    {
        var picture = button.Find("art/picture")!;
        var shown = picture.Get<SpriteRenderer>()!;
        picture.Parent!.Children.Add(
            new Node(Backing)
            {
                LocalPosition = picture.LocalPosition,
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = RoundButton.Picture(Pictogram.Back, Color.Hex(BackingColor)),
                        sortingLayerName = shown.sortingLayerName,
                        sortingOrder = shown.sortingOrder - 1,
                    },
                },
            }
        );
    }

    internal static void ResetStatics() => onButtonClick = null;
}
