namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>An animal peeping out of a bubble, offered for its bath; a tap chooses it.</summary>
public sealed class PopupCharMaskSet : Behaviour
{
    /// <summary>The offered animals draw over the bathroom, and only inside their bubble.</summary>
    public const int OrderLift = 500;

    public List<SpriteRenderer> spriteRenderer = [];
    public int playerNo;

    /// <summary>The bubble the animal peeps out of: it comes with its animal, so no bubble waits empty.</summary>
    public Node? bubble;

    private const float PopTime = 0.25f;

    /// <summary>At its first showing, before it is ever drawn.</summary>
    protected override void OnCreate()
    {
        spriteRenderer = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in spriteRenderer)
        {
            r.sortingOrder += OrderLift;
            r.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
    }

    protected override void OnEnable()
    {
        if (bubble is null)
            return;
        bubble.Show();
        bubble.UniformScale = 0.6f;
        bubble.ScaleTo(1f, PopTime).SetEase(Ease.OutBack);
    }

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || SceneManagerMonkeyBath.instance is not { } game)
            return;
        SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
        SceneManagerMonkeyBath.SetLock(true);
        game.StartRoutine(game.ChooseAnimal(playerNo));
    }
}
