/*
 * Checks the people Humans builds: the names and motions in HumanStates, the outfits and skin tone
 * a HumanRig shows, and the poses its Animator reaches. OnStage loads one dressed person into a
 * TestRuntime, which the test must dispose; tests then play states by name or change clothes on
 * the rig. HumanStates is static, so the name one test adds can be seen by the others, and the
 * counts here allow for that.
 */
using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class HumanRigTests
{
    public static TheoryData<string> States => [.. HumanStates.Names];

    private static (TestRuntime Test, Node Person, Animator Animator) OnStage(string outfit = "school_red")
    {
        var test = new TestRuntime();
        var person = Humans.Person(outfit, Humans.SkinTones[2]);
        test.Load("stage", () => [person]);
        test.Step();
        return (test, person, person.Child(0).Get<Animator>()!);
    }

    [Fact]
    public void TheStatesArePosesTimesReactionsAndHold()
    {
        // Keeps the names built as pose, underscore, reaction, and the lone hold state; other
        // names without an underscore are not counted.
        var names = HumanStates.Names.Where(n => n.Contains('_') || n == HumanStates.Hold).ToHashSet();
        // Six poses times sixteen reactions, plus hold, make 97. The name "theif_crying" is left
        // out because another test adds it, and may have run first.
        Assert.Equal(6 * 16 + 1, names.Count(n => n != "theif_crying"));
        foreach (
            var state in new[]
            {
                "idle_idle",
                "sitHold_eating_happy",
                "stackHold_stack_on",
                "sit_singing2",
                "hold",
            }
        )
            Assert.Contains(state, names);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void EveryStatePlaysAndAOneShotReturnsToItsPosesIdle(string state)
    {
        var (test, _, animator) = OnStage();
        using (test)
        {
            animator.Play(state);
            test.Step();
            Assert.Equal(state, animator.CurrentStateName);
            var found = HumanStates.Controller().Find(state)!;
            test.Seconds(found.Motion.Length + 0.1f);
            // A one-shot goes on to the Next of its own state, not to one idle shared by all, so a
            // person who was sitting can stay seated.
            Assert.Equal(found.Motion.Loop ? state : found.Next, animator.CurrentStateName);
            test.AssertClean();
        }
    }

    [Fact]
    public void AnUnknownStateOrOutfitFails()
    {
        var (test, person, animator) = OnStage();
        using (test)
        {
            animator.Play("no_such_state");
            Assert.Contains(test.Errors, e => e.Contains("no_such_state"));
            var rig = person.Child(0).Get<HumanRig>()!;
            // Clothes fail differently from states: Wear throws, with the unknown outfit's name in
            // the message.
            Assert.Contains("tuxedo", Assert.Throws<KeyNotFoundException>(() => rig.Wear("tuxedo")).Message);
        }
    }

    [Fact]
    public void AnOutfitDressesAllSixteenParts()
    {
        var (test, person, _) = OnStage();
        using (test)
        {
            var rig = person.Child(0).Get<HumanRig>()!;
            // One rig wears the outfits in turn, so anything left over from the previous one would
            // show up as a wrong sprite or tint.
            foreach (var outfit in HumanOutfits.All)
            {
                rig.Wear(outfit.Name);
                foreach (var part in Enum.GetValues<HumanPart>())
                {
                    var piece = outfit[part];
                    var renderer = rig.Part(part);
                    Assert.Equal(part.ToString(), renderer.Node.Name);
                    // A sprite's name ends in its group after the last '#', so "file#shirt" gives
                    // "shirt". Where the outfit has no group for a part, both sides are null and
                    // the renderer must be disabled.
                    Assert.Equal(piece.Group, renderer.sprite?.name.Split('#')[^1]);
                    Assert.Equal(piece.Group is not null, renderer.enabled);
                    // A piece without a tint of its own takes the skin tone.
                    Assert.Equal(piece.Tint ?? rig.SkinTone, renderer.color);
                }
            }
            Assert.Equal(16, Enum.GetValues<HumanPart>().Length);
        }
    }

    [Fact]
    public void TheSkinToneReachesTheHeadAndWhatTheOutfitLeavesBare()
    {
        var (test, person, _) = OnStage("summer_yellow");
        using (test)
        {
            var rig = person.Child(0).Get<HumanRig>()!;
            var tone = Humans.SkinTones[4];
            // Set after the outfit is on, and read without a step: bare parts and the head must
            // follow at once, while the shirt keeps its own colour.
            rig.SkinTone = tone;
            Assert.Equal(tone, rig.Part(HumanPart.shirtLowerLeftHand).color);
            Assert.Equal(tone, rig.Part(HumanPart.laftHandWrist).color);
            Assert.Equal(tone, person.FindDeep("head")!.Get<SpriteRenderer>()!.color);
            Assert.NotEqual(tone, rig.Part(HumanPart.shirt).color);
        }
    }

    [Fact]
    public void ARobberWearsHisMaskInTheSunglassesSocket()
    {
        var (test, person, _) = OnStage("robber");
        using (test)
        {
            var glasses = person.Child(0).Get<HumanRig>()!.Sunglasses.Get<SpriteRenderer>()!;
            Assert.True(glasses.enabled);
            Assert.NotNull(person.Child(0).Get<HumanRig>()!.Hand);
            Assert.NotNull(person.Child(0).Get<HumanRig>()!.Stack);
        }
    }

    [Fact]
    public void SittingLowersTheHipsAndKeepsTheShins()
    {
        var (test, person, animator) = OnStage();
        using (test)
        {
            var hips = person.FindDeep("pant")!;
            var standing = hips.Position.Y;
            animator.Play("sit_idle");
            test.Seconds(0.2f);
            Assert.True(hips.Position.Y < standing - 0.5f);
            // LossyScale includes the scales of the parents, so a thigh shortened for sitting must
            // not shrink the shin below it.
            Assert.Equal(1f, person.FindDeep("pantLowerLeftLeg")!.LossyScale.Y, 0.01f);
        }
    }

    [Fact]
    public void A_game_gives_a_state_a_name_of_its_own_and_an_unknown_one_fails()
    {
        // Added before the person is staged, so that the Animator can play the new name.
        HumanStates.AddName("theif_crying", "idle_sad");
        Assert.Throws<KeyNotFoundException>(() => HumanStates.AddName("giggling", "idle_giggle"));
        var (test, _, animator) = OnStage("robber");
        using (test)
        {
            animator.Play("theif_crying");
            test.Step();
            Assert.Equal("theif_crying", animator.CurrentStateName);
            // The new name shares the very motion of "idle_sad"; it is not a copy.
            Assert.Same(
                HumanStates.Controller().Find("idle_sad")!.Motion,
                HumanStates.Controller().Find("theif_crying")!.Motion
            );
            test.AssertClean();
        }
    }
}
