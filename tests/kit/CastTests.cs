/*
 * Checks the rigged characters Cast builds, and the fish and aliens of Creatures, by playing named
 * states and reading the rig back. OnStage gives a test a character, its Animator and a running
 * TestRuntime; the test plays a state, steps the runtime so that it takes hold, then looks at the
 * state's name, a joint or a prop. Tests that only ask what a rig is made of build one without a
 * runtime. States and props are added through static members, so they are not bound to one
 * runtime.
 */
using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class CastTests
{
    /// <summary>The states the first games play, as they name them.</summary>
    public static readonly TheoryData<string> GameStates =
    [
        "idle",
        "happy",
        "happyDouble",
        "hello",
        "bath",
        "a_happy",
        "a_happy 0",
        "a_no",
        "a_hello",
        "correct",
        "wrong",
        "shopping_correct",
        "shopping_wrong",
        "underwater_correct",
        "eating_rightfood",
        "eating_wrongfood",
        "eating_eating",
        "eating_sniff",
        "eating_tissue-wipe",
        "chef_got-money",
        "Baby_gets_candy",
        "sleepy_idle",
        "music_drums",
        "music_flutepipe",
        "music_singing",
        "music_bottle",
        "music_drums_idle",
        "music_flutepipe_idle",
        "music_singing_idle",
        "music_bottle_idle",
    ];

    /// <summary>
    /// Steps once after loading, so the character has had a frame in its scene before a test plays
    /// anything. The Animator sits on the first child, the rig, not on the character itself. The
    /// caller owns the runtime and must dispose it.
    /// </summary>
    private static (TestRuntime Test, Node Character, Animator Animator) OnStage(string species = "bear")
    {
        var test = new TestRuntime();
        var character = Cast.Character(species);
        test.Load("stage", () => [character]);
        test.Step();
        return (test, character, character.Child(0).Get<Animator>()!);
    }

    [Fact]
    public void EverySpeciesIsARigWithTheAnimatorOnItsFirstChild()
    {
        foreach (var species in Cast.Species)
        {
            var character = Cast.Character(species);
            var rig = character.Child(0);
            Assert.Equal("rig", rig.Name);
            Assert.NotNull(rig.Get<Animator>());
            var cast = rig.Get<CastRig>()!;
            // The tail is the one part a species may lack; another part missing fails with the
            // species and the part in the message.
            foreach (var part in RigParts.All.Where(p => p != RigPart.Tail))
                Assert.True(cast.Part(part) is not null, $"{species} has no {part}");
            foreach (
                var socket in new[]
                {
                    "hand-left",
                    "hand-right",
                    "mouth",
                    "hat",
                    "glasses",
                    "shirt",
                    "shoe-left",
                    "shoe-right",
                }
            )
                Assert.True(cast.Socket(socket) is not null, $"{species} has no socket {socket}");
            // No runtime has run here, so this is the height of the head in the pose the rig is
            // built in.
            Assert.InRange(cast.Part(RigPart.Head)!.Position.Y, 2.5f, 5f);
        }
    }

    [Theory]
    [MemberData(nameof(GameStates))]
    public void EveryStateTheGamesNamePlaysAndOneShotsReturnToIdle(string state)
    {
        var (test, _, animator) = OnStage("panda");
        using (test)
        {
            animator.Play(state);
            test.Step();
            Assert.Equal(state, animator.CurrentStateName);
            var motion = Cast.States[state].Motion;
            // Looks a tenth of a second past the motion's end: one of 0.8 seconds is checked at
            // about 0.9. By then a one-shot must have gone back to idle by itself, while a loop
            // must still be in the state that was played.
            test.Seconds(motion.Length + 0.1f);
            Assert.Equal(motion.Loop ? state : "idle", animator.CurrentStateName);
            test.AssertClean();
        }
    }

    [Fact]
    public void AnUnknownSpeciesNamesItsFile() =>
        Assert.Contains(
            "dragon",
            Assert.Throws<PictureNotFoundException>(() => Cast.Character("dragon")).Message
        );

    [Fact]
    public void ACharacterFirstBuiltWhileOnlyLookedAtShowsRealPicturesLater()
    {
        // Looked at first, as the splash looks at the picker's tiles: its pictures are stand-ins.
        Art.MeasureApart(() => Cast.Character("monkey"))().Dispose();
        var (test, character, animator) = OnStage("monkey");
        using (test)
        {
            animator.Play("happy");
            test.Seconds(0.6f);
            // Inactive nodes are searched too, so the pictures of props that "happy" leaves hidden
            // are checked as well. A renderer without a sprite is passed over.
            foreach (var renderer in character.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                if (renderer.sprite is { } sprite)
                    Assert.True(sprite.Image is not null, $"{sprite.name} has no picture");
            test.AssertClean();
        }
    }

    [Fact]
    public void UnderwaterPraiseLastsOverASecond() =>
        Assert.True(Cast.States["underwater_correct"].Motion.Length > 1f);

    [Fact]
    public void AnUnknownStateIsAnError()
    {
        var (test, _, animator) = OnStage();
        using (test)
        {
            // Play reports the unknown name through test.Errors; if it threw instead, the test
            // would stop before the assertion.
            animator.Play("no_such_state");
            Assert.Contains(test.Errors, e => e.Contains("no_such_state"));
        }
    }

    [Fact]
    public void MusicStatesHoldTheirInstrumentAndPutTheOthersAway()
    {
        var (test, character, animator) = OnStage();
        using (test)
        {
            var rig = character.Child(0).Get<CastRig>()!;
            // Each state played from here on must also undo the props of the one before: drums
            // show buckets and notes, the singing idle swaps both for the loudspeaker, and
            // "happy", which holds no instrument, puts the loudspeaker away.
            animator.Play("music_drums");
            test.Step(2);
            Assert.True(rig.Prop("musicBuckets")!.ActiveSelf);
            Assert.True(rig.Prop("musicNotes")!.ActiveSelf);
            animator.Play("music_singing_idle");
            test.Step(2);
            Assert.False(rig.Prop("musicBuckets")!.ActiveSelf);
            Assert.False(rig.Prop("musicNotes")!.ActiveSelf);
            Assert.True(rig.Prop("loudSpeaker")!.ActiveSelf);
            animator.Play("happy");
            test.Step(2);
            Assert.False(rig.Prop("loudSpeaker")!.ActiveSelf);
            test.AssertClean();
        }
    }

    [Fact]
    public void AStateCutShortLeavesNoJointWhereItWas()
    {
        var (test, character, animator) = OnStage();
        using (test)
        {
            var hips = character.Child(0).Get<CastRig>()!.Part(RigPart.Hips)!;
            // The rest height is read before "happy" starts, while the hips are where the staged
            // character holds them.
            var rest = hips.LocalPosition;
            animator.Play("happy");
            test.Seconds(0.4f);
            Assert.True(hips.LocalPosition.Y > rest.Y + 0.3f, "the hop lifts the hips");
            // Breaks off the hop while the hips are still more than 0.3 up. Two steps later they
            // must be within 0.01 of rest, so changing state has to put back joints the old motion
            // moved, not leave them where it stopped.
            animator.Play("music_flutepipe_idle");
            test.Step(2);
            Assert.Equal(rest.Y, hips.LocalPosition.Y, 0.01f);
        }
    }

    [Fact]
    public void AGameAddsItsOwnStateAndProp()
    {
        // Built before the game adds its own: the species' states exist already.
        Cast.Character("fox");
        Props.Add(new CastProp("balloon", "hand-right", "illustration:balloon", 1.5f));
        // The state finds its prop by name, so "balloon" here must match the name given to
        // CastProp above.
        Cast.AddState("balloon_wave", Motions.Wave("balloon_wave").Showing("balloon"));
        // This second fox is built after both additions and must have them, although the first one
        // was built without.
        var (test, character, animator) = OnStage("fox");
        using (test)
        {
            var balloon = character.Child(0).Get<CastRig>()!.Prop("balloon")!;
            // A prop hangs on the rig from the start but stays inactive until a state that shows
            // it is played.
            Assert.False(balloon.ActiveSelf);
            animator.Play("balloon_wave");
            test.Step(2);
            Assert.Equal("balloon_wave", animator.CurrentStateName);
            Assert.True(balloon.ActiveSelf);
            test.AssertClean();
        }
    }

    [Fact]
    public void ACopyOfACharacterPlaysAsTheOriginal()
    {
        var (test, character, _) = OnStage("lion");
        using (test)
        {
            var copy = Copier.Copy(character);
            // The copy has to be in the active scene and stepped before its own Animator is asked
            // to play.
            Scenes.Active!.Add(copy);
            test.Step();
            var animator = copy.Child(0).Get<Animator>()!;
            animator.Play("music_bottle");
            test.Step(2);
            Assert.True(copy.Child(0).Get<CastRig>()!.Prop("musicBottles")!.ActiveSelf);
            // The original's bottles stay hidden, which shows that the copy's Animator moves the
            // copy's nodes and not those it was copied from.
            Assert.False(character.Child(0).Get<CastRig>()!.Prop("musicBottles")!.ActiveSelf);
            test.AssertClean();
        }
    }

    [Theory]
    [InlineData("fish")]
    [InlineData("alien")]
    public void FishAndAliensAreTintedRigsThatPlayTheirStates(string kind)
    {
        using var test = new TestRuntime();
        var red = Color.Hex("#FF5A52");
        var creature = kind == "fish" ? Creatures.Fish(red) : Creatures.Alien(red);
        test.Load("pond", () => [creature]);
        var animator = creature.Child(0).Get<Animator>()!;
        Assert.Equal("body", creature.Child(0).Child(0).Name);
        Assert.Equal(red, creature.FindDeep("body")!.Get<SpriteRenderer>()!.color);
        // Order matters: "happy" comes last, so it is the state still playing when the wait below
        // begins.
        foreach (var state in new[] { "swim", "happy" })
        {
            animator.Play(state);
            test.Step();
            Assert.Equal(state, animator.CurrentStateName);
        }
        // Long enough for "happy" to end and hand over to idle without another call to Play.
        test.Seconds(1.2f);
        Assert.Equal("idle", animator.CurrentStateName);
        var blue = Color.Hex("#2FB4FF");
        // Tinting a finished creature recolours the body alone; the face must stay white, or its
        // drawing would take on the body's colour.
        Creatures.Tint(creature, blue);
        Assert.Equal(blue, creature.FindDeep("body")!.Get<SpriteRenderer>()!.color);
        Assert.Equal(Color.white, creature.FindDeep("face")!.Get<SpriteRenderer>()!.color);
        test.AssertClean();
    }

    [Fact]
    public void EveryPropOfTheCharacterComponentHangsHiddenAndClothesAreWornTinted()
    {
        string[] characterProps =
        [
            "rollerBoard",
            "musicBuckets",
            "musicBottles",
            "musicNotes",
            "sleepz",
            "scubaLeftFoot",
            "scubaRightFoot",
            "nightCap",
            "copter",
            "scubaGear",
            "hat",
            "chefHat",
            "loudSpeaker",
            "spoon2",
            "spoon1",
            "wrench",
            "pipeFlute",
            "basketFull",
            "fishingGame",
        ];
        // Nothing is loaded or stepped, so the props must be hidden as built, not put away later
        // by a state.
        var rig = Cast.Character("monkey").Child(0).Get<CastRig>()!;
        foreach (var name in characterProps)
            Assert.False(rig.Prop(name)!.ActiveSelf, $"{name} shows before it is asked for");
        Assert.NotNull(rig.Part(RigPart.Mouth));
        var blue = Color.Hex("#2FB4FF");
        // One garment name covers several pieces: wearing "shirt" shows the shirt and both sleeves
        // in the same colour, and taking it off by that name must hide the sleeves too.
        rig.Wear("shirt", blue);
        foreach (var piece in new[] { "shirt", "sleeve-left", "sleeve-right" })
        {
            Assert.True(rig.Prop(piece)!.ActiveSelf);
            Assert.Equal(blue, rig.Prop(piece)!.Get<SpriteRenderer>()!.color);
        }
        rig.TakeOff("shirt");
        Assert.False(rig.Prop("sleeve-left")!.ActiveSelf);
        // An unknown garment throws at once, unlike an unknown state, which ends up among the
        // runtime's errors.
        Assert.Throws<KeyNotFoundException>(() => rig.Wear("cape", blue));
    }
}
