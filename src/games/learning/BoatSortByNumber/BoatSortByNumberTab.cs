/*
 * Handles a tap on one of the three answers and, when it is right, carries the round to its end.
 * The tap looks up how many foods its bubble holds and compares that with the number of animals. A
 * miss only shakes this answer; a match shuts all the answers, flies the foods to the animals and
 * starts the Delay routine. Delay cheers, sends the boats off, clears the bubble and calls
 * AnimalEntry, so the next round comes only if it runs through.
 */
namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>One answer of the thought bubble: tapped, it is right when it holds one food per animal.</summary>
public sealed class BoatSortByNumberTab : Behaviour
{
    /// <summary>
    /// FlyTime must stay below ThankPause, because Delay hands the foods over as soon as that pause
    /// ends. A right answer leads to the next round after 0.9 + 2 + 2 + 0.5 = 5.4 seconds.
    /// </summary>
    private const float FlyTime = 0.8f,
        ThankPause = 0.9f,
        CheerTime = 2f,
        SailAway = 2f,
        BubbleUpTime = 1f,
        NextRoundPause = 0.5f,
        ShakeStep = 0.1f;

    /// <summary>A flying food is drawn over everything.</summary>
    private const int FlyingOrder = 3000;

    private const int CheerChoices = 3;

    /// <summary>A wrong answer shakes: each step relative to where it starts.</summary>
    private static readonly float[] ShakeSteps = [-0.5f, 1f, -0.5f];

    public int itemNo;
    public int i,
        j;
    public int bubbleno;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || SceneManagerBoatSortByNumberGame.instance is not { } game)
            return;
        // The node's name gives the index into the game's arrays; any unlisted name counts as the
        // third answer.
        bubbleno = Node.Name switch
        {
            "thoughtFoodParent1" => 0,
            "thoughtFoodParent2" => 1,
            _ => 2,
        };
        itemNo = game.noOfItemInBubble[bubbleno];
        if (itemNo == game.noOfAnimalEntry)
            Right(game);
        else
            Wrong();
    }

    private void Right(SceneManagerBoatSortByNumberGame game)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        if (game.handInstantiated != null)
            Destroy(game.handInstantiated);
        game.ThoughtFoodParentColDeActivate();
        // itemNo equals the number of animals here, so food i has an animal i to fly to.
        for (i = 0; i < itemNo; i++)
        {
            var icon = game.thoughtItems[bubbleno, i]!;
            icon.Get<SpriteRenderer>()!.sortingOrder = FlyingOrder;
            var mouth = game.animal[i]!.Get<BoatSortByNumberhand>()!.hand;
            icon.MoveTo(mouth.Position, FlyTime).SetEase(Ease.Linear);
            icon.ScaleTo(icon.LocalScale * 0.5f, FlyTime);
        }
        StartRoutine(Delay(game));
    }

    private IEnumerator<Wait> Delay(SceneManagerBoatSortByNumberGame game)
    {
        yield return ThankPause;
        for (i = 0; i < itemNo; i++)
        {
            var rider = game.animal[i]!.Get<BoatSortByNumberhand>()!;
            game.thoughtItems[bubbleno, i]!.SetParent(rider.hand);
            rider.animator?.Play("a_happy");
        }
        if (game.audioClips.Count > 0)
        {
            var cheer = game.audioClips[Rand.Range(0, Math.Min(CheerChoices, game.audioClips.Count))];
            SoundManager.instance?.PlayEffectUnlessPlaying(cheer);
        }
        yield return CheerTime;
        BoatReplace(game);
        yield return SailAway;
        for (j = 0; j < game.noOfAnimalEntry; j++)
            Destroy(game.boat[j]);
        // The bubble rises for 1 second but the next round starts after 0.5, so the foods are
        // cleared half a second into it. That must stay ahead of the boats' landing at 2 seconds,
        // when the counts are shuffled and new foods stored.
        DestroyThoughtItems(game);
        yield return NextRoundPause;
        game.AnimalEntry();
    }

    public void BoatReplace(SceneManagerBoatSortByNumberGame game)
    {
        SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
        for (j = 0; j < game.noOfAnimalEntry; j++)
            game.boat[j]!.MoveX(game.spots.OffStageX, SailAway);
    }

    /// <summary>Raises the thought bubble and clears its foods when it is up.</summary>
    public void DestroyThoughtItems(SceneManagerBoatSortByNumberGame game)
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        game.bubble.MoveY(game.spots.BubbleUpY, BubbleUpTime)
            .OnComplete(() =>
            {
                for (int k = 0; k < 3; k++)
                for (int n = 0; n < game.noOfItemInBubble[k]; n++)
                    if (game.thoughtItems[k, n] is { } icon)
                        Destroy(icon);
            });
    }

    private void Wrong()
    {
        SoundManager.instance?.PlayWrong();
        // Only this answer goes dead while it shakes; a second tap would start another shake from
        // a shifted place.
        var box = Node.Get<BoxCollider>();
        if (box != null)
            box.enabled = false;
        StartRoutine(Shake(box));
    }

    private IEnumerator<Wait> Shake(BoxCollider? box)
    {
        // The steps add up to zero, so an answer at x 4 goes to 3.5, 4.5 and back to 4.
        foreach (var step in ShakeSteps)
            yield return Node.MoveX(Node.Position.X + step, ShakeStep).SetEase(Ease.Linear);
        // A right answer may have come during the shake: then the answers stay shut until the next round.
        if (box != null && SceneManagerBoatSortByNumberGame.instance is { AnswersOpen: true })
            box.enabled = true;
    }
}
