/*
 * Runs the colour-fishing game from the submarine's arrival to the ending, as two routines joined
 * by callbacks. Arrival draws the divers' colours, fills the first container and starts the
 * scroll; when the reef stops, OpenShoal makes the fish draggable. A caught fish calls
 * OnDragComplete through instance, which compares dropCount with dragCount and, when they meet,
 * either readies the next container through NextShoal or starts Departure. ResetFishes adds to
 * dragCount, so that count must be back at two before a new shoal is filled.
 */
namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>
/// Colour fishing under the sea: a submarine brings two divers, each dressed in a colour; in each
/// of three rounds the reef scrolls on to a shoal of many colours, and the child drags every fish
/// of either diver's colour into that diver's net. Then the divers swim off and the submarine
/// takes them home.
/// </summary>
public sealed class SceneManagerUnderWaterColorMatching : GameScene
{
    public const string SceneName = "4_UnderWaterColorMatching";

    private const float ArrivalPause = 1.5f,
        ScrollTime = 5f,
        NextScrollDelay = 1.5f,
        SwimAwayTime = 1f,
        DepartureDelay = 2f,
        ReplayCheerAt = 1f;

    public static SceneManagerUnderWaterColorMatching? instance;

    public List<Color> allColor = [];
    public List<Color> selectedColor = [];
    public Character character1 = null!,
        character2 = null!;
    public Node bg = null!;
    public List<UnderWaterColorMatchingDrag> allFishes = [];
    public Node fishContainer1 = null!,
        fishContainer2 = null!,
        fishContainer3 = null!;
    public List<Vector2> fishPos = [];
    public List<UnderWaterColorMatchingDrag> dragFishList = [];
    public HandDrag? hand;
    public Node submarine = null!;
    public Node particale = null!;
    public int playerCount = 2;
    /// <summary>
    /// Fish to catch this round. It starts at two, one guaranteed fish for each diver, and
    /// ResetFishes adds one for each random fish that happens to match.
    /// </summary>
    public int dragCount = 2;
    public int dropCount;
    /// <summary>
    /// Shoals finished so far. Homecoming watches it too, and sends in its fish once it reaches the
    /// length of RoundScroll.
    /// </summary>
    public int roundCount;

    /// <summary>Where things go under the sea.</summary>
    public ReefSpots spots = null!;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() => StartRoutine(Arrival());

    private IEnumerator<Wait> Arrival()
    {
        SoundManager.instance?.PlayBackgroundMusic(Tunes.UnderWater, true);
        GameManager.UnlockInput();
        for (int i = 0; i < playerCount; i++)
            NewColor();
        Dress(character1, selectedColor[0]);
        Dress(character2, selectedColor[1]);
        // The colours must be drawn before this, because the shoal is built around selectedColor.
        // The fish already wait in their container while the submarine passes and the reef
        // scrolls.
        ResetFishes(fishContainer1);
        character1.Node.Get<UnderWaterColorMatchingDrop>()!.color = selectedColor[0];
        character2.Node.Get<UnderWaterColorMatchingDrop>()!.color = selectedColor[1];
        character1.Node.Show();
        yield return ArrivalPause;

        character2.Node.Show();
        SoundManager.instance?.PlaySfxSound(Sfx.SubmarineMotor, isLoop: true, canPlaySameAudio: true);
        FirebaseManager.LogScreenView(SceneName);
        var (middle, dip, away) = (spots.SubmarineStops[0], spots.SubmarineStops[1], spots.SubmarineStops[2]);
        yield return submarine.MoveX(middle.X, 2f);
        yield return submarine.MoveTo(dip with { Z = submarine.Position.Z }, 1.5f);
        yield return submarine.MoveTo(away with { Z = submarine.Position.Z }, 2f);
        SoundManager.instance?.StopSfx(Sfx.SubmarineMotor);
        // Mirrored only after it has stopped at the last of its stops, so that it faces the other
        // way when Departure brings it back to the right.
        submarine.LocalScale = new Vector3(-1f, 1f, 1f);
        SoundManager.instance?.PlaySfxSound(Sfx.ThroughWater, isLoop: true, canPlaySameAudio: true);
        // Not waited for: both divers set off together, and the four-second swim of the second
        // outlasts the two seconds of the first, so both are in place when the game starts.
        character1.Node.MoveX(spots.Diver1X, 2f);
        yield return character2.Node.MoveX(spots.Diver2X, 4f);
        SoundManager.instance?.StopSfx(Sfx.ThroughWater);
        StartGame();
    }

    private static void Dress(Character diver, Color color)
    {
        foreach (var r in diver.coloredObjects)
            r.color = color;
    }

    public void StartGame()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ThroughWater);
        // Each container stands at minus its RoundScroll, so scrolling there brings it to x 0:
        // 23.5 - 23.5 = 0. The fishPos places then read as places in the view.
        bg.MoveLocalX(spots.RoundScroll[0], ScrollTime).OnComplete(OpenShoal);
        GetSceneNumber();
    }

    /// <summary>The reef has stopped: the shoal can be picked, and the first time the hand shows how.</summary>
    private void OpenShoal()
    {
        foreach (var fish in dragFishList)
        {
            // The fish templates are built with their colliders off, so a shoal can't be grabbed
            // while the reef is still moving.
            if (fish.Node.Get<BoxCollider>() is { } box)
                box.enabled = true;
            fish.defaultPosition = fish.Node.LocalPosition;
        }
        // The last fish of the first diver's colour shows the way, to that diver's net.
        if (hand != null && dragFishList.FindLast(f => f.color.Equals(selectedColor[0])) is { } hinted)
        {
            hand.Node.Get<HandCarry>()?.Take(hinted.Node);
            // The net's place is diver-local, so it is scaled before being added: at scale 0.54,
            // an InNet of (5, 2.7) lies about 2.7 right of and 1.46 above the diver.
            hand.Guide(hinted.Node.Position, NetOf(character1));
        }
    }

    /// <summary>Where a diver's net hangs, in the world.</summary>
    private Vector3 NetOf(Character diver) => diver.Node.Position + spots.InNet * diver.Node.LocalScale.X;

    /// <summary>Fills a round's shoal: a fish of each diver's colour, the rest drawn at random.</summary>
    public void ResetFishes(Node fishContainer)
    {
        dragFishList.Clear();
        Shuffle(allFishes);
        for (int c = 0; c < playerCount; c++)
        {
            // allFishes needs a fish of each diver's colour: dragCount already includes one for
            // each, so a missing template would leave the round impossible to finish.
            var template = allFishes.Find(f => f.color.Equals(selectedColor[c]));
            if (template != null)
                dragFishList.Add(Instantiate(template, fishContainer));
        }
        // The remaining places are drawn with repeats allowed. With eight places and two divers
        // that is six draws; if three of them match a diver, dragCount goes from 2 to 5.
        for (int i = 0; i < fishPos.Count - playerCount; i++)
        {
            var fish = Instantiate(allFishes[Rand.Range(0, allFishes.Count)], fishContainer);
            dragFishList.Add(fish);
            if (fish.color.Equals(selectedColor[0]) || fish.color.Equals(selectedColor[1]))
                dragCount++;
        }
        // Without this the two guaranteed fish would take the first places in fishPos in each
        // round.
        Shuffle(dragFishList);
        for (int i = 0; i < dragFishList.Count; i++)
            dragFishList[i].Node.LocalPosition = new Vector3(fishPos[i], 0f);
    }

    public void Shuffle(List<UnderWaterColorMatchingDrag> fishes) => Palette.Shuffle(fishes);

    public Color NewColor() => Palette.NewColor(allColor, selectedColor);

    /// <summary>A fish is in a net; at the round's last the divers cheer and the reef moves on.</summary>
    public void OnDragComplete()
    {
        // The first catch ends the hint for good: OpenShoal finds no hand in later rounds.
        if (hand != null)
        {
            Destroy(hand.Node);
            hand = null;
        }
        dropCount++;
        if (dropCount != dragCount)
            return;
        SoundManager.instance?.PlayEffect(Sfx.Yay);
        roundCount++;
        Cheer(character1, ReplayCheerAt);
        Cheer(character2, 0f);
        // Both counts are reset before the switch, since NextShoal calls ResetFishes, which adds
        // the new shoal's extra matches to dragCount.
        dragCount = 2;
        dropCount = 0;
        switch (roundCount)
        {
            case 1:
                NextShoal(fishContainer1, fishContainer2, spots.RoundScroll[1]);
                break;
            case 2:
                NextShoal(fishContainer2, fishContainer3, spots.RoundScroll[2]);
                break;
            default:
                SwimAway(fishContainer3);
                StartRoutine(Departure());
                break;
        }
    }

    /// <summary>
    /// Play takes its start as a fraction of the clip, so the seconds are divided by the clip's
    /// length: one second into a four-second clip is 0.25. A length of 0 starts it from the
    /// beginning. The differing starts keep the two divers out of step.
    /// </summary>
    private static void Cheer(Character diver, float fromSecond)
    {
        var animator = diver.Node.Child(0).Get<Animator>();
        if (animator == null)
            return;
        var length = animator.controller?.Find(CheerState)?.Motion.Length ?? 0f;
        animator.Play(CheerState, length > 0f ? fromSecond / length : 0f);
    }

    private const string CheerState = "underwater_correct";

    private void NextShoal(Node done, Node next, float scrollTo)
    {
        // This empties dragFishList but not the old container, whose leftover fish SwimAway still
        // finds as child nodes. They take one second to leave, so they are gone before the delayed
        // scroll begins.
        ResetFishes(next);
        SwimAway(done);
        bg.MoveLocalX(scrollTo, ScrollTime)
            .SetDelay(NextScrollDelay)
            .OnStart(() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ThroughWater))
            .OnComplete(OpenShoal);
    }

    /// <summary>The fish nobody took swim off, and their group goes with them.</summary>
    private void SwimAway(Node container)
    {
        Tween? last = null;
        // Caught fish were moved under their diver before OnDragComplete ran, so only the untaken
        // ones are left here. All the moves last equally long, so the end of the last one stands
        // for all; with no fish left, the container goes at once.
        foreach (var fish in container.Children.ToList())
            last = fish.MoveLocalX(fish.LocalPosition.X + spots.SwimAwayBy, SwimAwayTime);
        if (last != null)
            last.OnComplete(() => Destroy(container));
        else
            Destroy(container);
    }

    private IEnumerator<Wait> Departure()
    {
        yield return DepartureDelay;
        character1.Node.MoveX(spots.Diver1LeaveX, 2f);
        SoundManager.instance?.PlaySfxSound(Sfx.ThroughWater, isLoop: true, canPlaySameAudio: true);
        yield return character2.Node.MoveX(spots.Diver2LeaveX, 4f);
        SoundManager.instance?.StopSfx(Sfx.ThroughWater);
        SoundManager.instance?.PlaySfxSound(Sfx.SubmarineMotor, isLoop: true, canPlaySameAudio: true);
        // This node holds the riders in the portholes as well as the bubbles, so showing it puts
        // the divers aboard while their swimming figures stay off to the left.
        particale.Show();
        yield return submarine.MoveX(spots.SubmarineStops[0].X, 2.5f);
        yield return submarine.MoveX(spots.SubmarineLeaveX, 3f).SetDelay(0.4f);
        SoundManager.instance?.StopSfx(Sfx.SubmarineMotor);
        GameOver();
    }

    public void GameOver() => CircleMaskEnding();
}
