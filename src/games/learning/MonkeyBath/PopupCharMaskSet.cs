namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>An animal peeping out of a bubble, offered for its bath; a tap chooses it.</summary>
public sealed class PopupCharMaskSet : Behaviour
{
    /// <summary>The offered animals draw over the bathroom, and only inside their bubble.</summary>
    public const int OrderLift = 500;

    public List<SpriteRenderer> spriteRenderer = [];
    public int playerNo;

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

    protected override void OnPointerDown()
    {
        if (SceneManagerMonkeyBath.Locked || SceneManagerMonkeyBath.instance is not { } game)
            return;
        SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
        SceneManagerMonkeyBath.SetLock(true);
        game.StartRoutine(game.ChooseAnimal(playerNo));
    }
}
