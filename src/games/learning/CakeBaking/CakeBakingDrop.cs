namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// A target in the bakery, in one of three roles: a mixing bowl (takes the ingredient of its size
/// and shows it poured in), an oven (takes the bowl of its size, then bakes, stops and opens at
/// three taps) or a hungry animal (eats the cake of its size).
/// </summary>
public sealed class CakeBakingDrop : Drop
{
    /// <summary>The baking animation of an oven runs until this trigger.</summary>
    public const string StopTrigger = "stop";

    /// <summary>The size this target takes, compared exactly with the size of what is let go over it.</summary>
    public float scale;

    /// <summary>A target takes the copy of exactly its own size.</summary>
    public override bool Accepts(Drag item) => item is CakeBakingDrag copy && scale == copy.Size;

    /// <summary>A bowl's pour animations, child n for ingredient n.</summary>
    public Node? anims;

    /// <summary>An animal's crumbs, shown as it eats.</summary>
    public Node? foodCramp;

    public bool firstTapStatus = true;
    public bool cakeAppearStatus;
    public bool canTapOnOven;
    public Vector3 cakePos;
    public Node? cake0;

    private static SceneManagerCakeBaking? Game => SceneManagerCakeBaking.instance;

    public void SetCollider(bool on)
    {
        if (Node.Get<BoxCollider>() is { } box)
            box.enabled = on;
    }

    public void AnimationPlay(CakeBakingDrop drop, float animationTime) =>
        StartRoutine(AnimationPlayy(drop, animationTime));

    /// <summary>The pour of the current ingredient into this bowl; its layer shows when the pour ends.</summary>
    public IEnumerator<Wait> AnimationPlayy(CakeBakingDrop drop, float animationTime)
    {
        var game = Game!;
        int n = game.destroyItemCount;
        int flavour = game.flavoureIndex;
        var pour = drop.anims!.Child(n);
        pour.Show();
        if (n == SceneManagerCakeBaking.BatterIngredient)
        {
            SoundManager.instance?.PlayEffect(Sfx.Whisk);
            Layer(drop, SceneManagerCakeBaking.BatterIngredient, flavour).FadeTo(1f, animationTime);
            Layer(drop, SceneManagerCakeBaking.FlavourIngredient, flavour).FadeTo(0f, animationTime);
        }
        if (PourSound(n) is int sound)
            SoundManager.instance?.PlayEffect(sound);
        yield return animationTime;

        pour.Hide();
        var layer = drop.Node.Child(n);
        layer.Show();
        if (n == SceneManagerCakeBaking.FlavourIngredient)
            layer.Child(flavour).Show();
        game.PourDone(n);
    }

    private static SpriteRenderer Layer(CakeBakingDrop bowl, int n, int flavour) =>
        bowl.Node.Child(n).Child(flavour).Get<SpriteRenderer>()!;

    /// <summary>The sound each ingredient makes as it goes in: flour, egg, milk, butter, sugar.</summary>
    private static int? PourSound(int n) =>
        n switch
        {
            0 => Sfx.PowderPouring,
            1 => Sfx.EggCrack,
            2 => Sfx.MilkPouring,
            3 => Sfx.ButterPlop,
            4 => Sfx.PowderPouring,
            _ => null,
        };

    /// <summary>A tap: the soft click on every target; an oven with its bowl inside starts, stops or opens.</summary>
    protected override void OnPointerUpAsButton()
    {
        SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
        if (canTapOnOven && firstTapStatus)
        {
            Game?.HideHand(Game.hand3);
            StartRoutine(OvenAnimActive());
        }
        else if (canTapOnOven)
            StopBaking();
        else if (cakeAppearStatus)
            OpenOven();
    }

    private IEnumerator<Wait> OvenAnimActive()
    {
        var game = Game!;
        game.ovenTapCounter++;
        firstTapStatus = false;
        SetCollider(false);
        if (Node.Child(0).Get<Animator>() is { } animator)
            animator.Enabled = true;
        SoundManager.instance?.PlayEffect(Sfx.OvenHumAndTimer);
        yield return SceneManagerCakeBaking.BakeTime;
        game.AllOvensBaking();
    }

    private void StopBaking()
    {
        var game = Game!;
        game.HideHand(game.hand3);
        canTapOnOven = false;
        SetCollider(false);
        Node.Child(0).Get<Animator>()?.SetTrigger(StopTrigger);
        game.ovenStopCount++;
        if (game.ovenStopCount == SceneManagerCakeBaking.Sizes)
            StartRoutine(ColliderOn());
    }

    private IEnumerator<Wait> ColliderOn()
    {
        yield return 0.5f;
        Game?.OvensReadyToOpen();
    }

    /// <summary>The door opens, the cake of this oven's size jumps out and lands before it; the oven goes.</summary>
    private void OpenOven()
    {
        var game = Game!;
        game.HideHand(game.hand3);
        cakeAppearStatus = false;
        int n = game.AppearCake(Node.Position, scale);
        cake0 = game.cakeInstantiated[n - 1]!;
        cakePos = cake0.Position;
        var open = Instantiate(game.openedOven!, Node.Position);
        open.LocalScale = Node.LocalScale;
        open.Show();
        SoundManager.instance?.PlayEffect(Sfx.OvenDoor);
        var cake = cake0;
        var full = cake.LocalScale;
        var sinkTo = cakePos.Y;
        var at = Node.Position;
        cake.Position = at;
        cake.LocalScale = full / 3f;
        cake.ScaleTo(full, 1f);
        cake.MoveY(at.Y + Game!.spots.CakeJump, 1f)
            .SetDelay(1f)
            .OnComplete(() =>
            {
                cake.MoveY(sinkTo, 1f).SetDelay(1f);
                open.MoveY(open.Position.Y - 20f, 2f).OnComplete(() => open.Destroy());
            });
        Node.Destroy();
    }
}
