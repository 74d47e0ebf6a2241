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

    /// <summary>Raised when a double tap completes.</summary>
    public static event Action? onButtonClick;

    public int counter;
    public SpriteRenderer? buttonImage;
    public int buttonId = ToPicker;

    private Routine? reset;

    private Node? Picture => buttonImage?.Node;

    protected override void OnStart()
    {
        if (Node.Get<PressButton>() is { } button)
            button.onClick += TapOnButton;
        buttonImage ??= Node.GetInChildren<SpriteRenderer>();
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
        if (buttonId == ToHome)
            GameManager.instance?.LoadScene(HomeScene);
        else if (buttonId == ToPicker)
            LoadScene();
        StopArming();
        if (Picture is { } picture)
            picture.LocalScale = Vector3.One;
        SetAlpha(IdleAlpha);
        counter = 0;
        StopRoutine(reset);
        onButtonClick?.Invoke();
        AdManager.instance?.Showinterstitial();
    }

    public IEnumerator<Wait> ResetCounter()
    {
        StopArming();
        Picture?.ScaleTo(ArmedScale, GrowTime);
        buttonImage?.FadeTo(1f, GrowTime);
        yield return ArmedTime;
        Picture?.ScaleTo(1f, GrowTime);
        SetAlpha(IdleAlpha);
        counter = 0;
    }

    /// <summary>Leaves for the game picker with the menu music, every running tween stopped.</summary>
    public void LoadScene()
    {
        Tweens.KillAll();
        SoundManager.instance?.PlayBackgroundMusic(SoundManager.MenuMusic, true);
        AdManager.instance?.HideBanner();
        GameManager.instance?.LoadScene(Pickers.Vehicle);
    }

    private void StopArming()
    {
        if (Picture is { } picture)
            Tweens.Kill(picture);
        if (buttonImage is not null)
            Tweens.Kill(buttonImage);
    }

    private void SetAlpha(float alpha)
    {
        if (buttonImage is not null)
            buttonImage.color = buttonImage.color with { a = alpha };
    }

    /// <summary>
    /// The round back button, top left of a screen whose camera shows <paramref name="halfHeight"/>
    /// units above its centre, the same size on screen whatever that height.
    /// </summary>
    public static Node Button(float halfHeight = Stage.HalfHeight, int buttonId = ToPicker, int order = 900)
    {
        float k = halfHeight / Stage.HalfHeight;
        var node = Stage.Button("BackButton", "back", Stage.TopLeft * k, null, 0.8f * k, order);
        node.Components.Add(new DoubleTapToBack { buttonId = buttonId });
        return node;
    }

    internal static void ResetStatics() => onButtonClick = null;
}
