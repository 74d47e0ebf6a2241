/*
 * Exercises a pet's reactions to touch through a running app: a tap on a named region sets a touch
 * state on the body and on any outfit worn, and a timed wait returns both to the looping rest
 * state. Each test builds its pet first, changes it where needed, and then calls Stage, which
 * opens it in a scene of its own with a camera. The animators are read only after that, since the
 * outfit and the starting scale must be in place before the first frame. Simulated time moves only
 * as the test steps it, so states can be checked just before and just after a wait ends.
 */
using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Shell.Tests;

public class BabyTests
{
    /// <summary>A special outfit: holder, outfit, and the animated part with the touch states.</summary>
    private static Node Outfit(out Animator animator)
    {
        // The outfit needs the same state names as the body, because a touch plays one name on
        // both animators. Its clips last 0.5 s whatever the body's length, so its return to rest
        // follows the pet's wait and not its own clip.
        var idle = new Motion(Baby.AllThrough, 1f, loop: true);
        var controller = new AnimatorController { { Baby.AllThrough, idle } };
        foreach (var state in Cast.TouchStates.Values)
            controller.Add(state, new Motion(state, 0.5f));
        animator = new Animator { controller = controller };
        var part = new Node("part") { Components = { animator } };
        return new Node("unicorn-suit") { Children = { part } };
    }

    private static AppRun Stage(Node pet)
    {
        // The run comes before the scene is registered and opened, and the steps after opening
        // give the pet its first frames before a test looks at it.
        var run = new AppRun([]);
        run.Test.Step(2);
        Scenes.Register("nursery", () => [BehaviourFixtures.MainCamera(6f), pet]);
        run.Open("nursery");
        run.Test.Step(2);
        return run;
    }

    /// <summary>
    /// Relies on the pet's layout: child 0 carries the Baby, and child 1 is the holder where the
    /// tests hang an outfit.
    /// </summary>
    private static Baby BabyOf(Node pet) => pet.Child(0).Get<Baby>()!;

    private static Vector2 Region(Node pet, string name) =>
        pet.FindDeep(name)!.Get<Collider>()!.bounds.Center;

    [Fact]
    public void Every_pet_carries_its_behaviour_and_a_voice_and_a_copy_of_it_names_its_own_parts()
    {
        for (int i = 0; i < BabyPets.Pets.Count; i++)
        {
            // Checked straight from Make with no scene running, so the clips and the audio source
            // must already be wired at construction. The clip count must equal the enum's, as
            // clips are looked up by casting an enum value to an index.
            var baby = BabyOf(Baby.Make(i));
            Assert.Equal(Enum.GetValues<PlayAudio.AudioClips>().Length, baby.playAudio!.allAudioClips.Count);
            Assert.Same(baby.playAudio.audioSource, baby.Node.Get<AudioSource>());
        }

        // The rooms dress and feed copies of a pet: what the copy names lies in the copy.
        var pet = Baby.Make(3);
        using var run = Stage(pet);
        var copy = World.Instantiate(pet);
        var copied = BabyOf(copy);
        // A reference still pointing into the first pet would make a dressed or fed copy change
        // the wrong one, so each named node must have the copy among its ancestors.
        Node[] named =
        [
            copied.bib!,
            copied.blanket!,
            copied.body!,
            copied.HatHolder!,
            copied.ball!.Node,
            copied.babyAnimator!.Node,
            copied.playAudio!.audioSource!.Node,
            copied.babyBodyCollider!.Node,
            .. copied.shoeHolder,
            .. copied.allFoodCrumbs.Select(c => c.Node),
        ];
        Assert.All(named, n => Assert.True(n.IsChildOf(copy), n.Path));
    }

    [Fact]
    public void A_touch_giggles_on_body_and_outfit_then_both_rest_and_the_lock_or_an_untagged_thing_do_nothing()
    {
        var pet = Baby.Make(0);
        var holder = pet.Child(1);
        // Added before Stage so that the pet finds the outfit's animator when it starts, which the
        // check on dressAnimator confirms.
        holder.Children.Add(Outfit(out var dress));
        // An outfit item without a tag over the head, as a hat is.
        var hat = new Node("hat") { Components = { new BoxCollider(0.3f, 0.3f) } };
        pet.Children.Add(hat);
        using var run = Stage(pet);
        var baby = BabyOf(pet);
        var body = baby.babyAnimator!;
        Assert.Same(dress, baby.dressAnimator);
        Assert.Equal(Baby.AllThrough, body.CurrentStateName);

        hat.LocalPosition = new Vector3(Region(pet, "touch-head"), 0);
        run.Test.Step();
        // With the lock set, a tap on a region that would otherwise react must leave the body at
        // rest. The lock is lifted again before the taps that should work.
        GameManager.instance!.disableClickOnScreen = true;
        run.Finger.TapWorld(Region(pet, "touch-belly"));
        Assert.Equal(Baby.AllThrough, body.CurrentStateName);
        GameManager.instance.disableClickOnScreen = false;

        run.Finger.TapWorld(Region(pet, "touch-leg"));
        Assert.Equal("Touch_Feet", body.CurrentStateName);
        Assert.Equal("Touch_Feet", dress.CurrentStateName);
        Assert.Contains(
            Audio.Played,
            p => p.Clip == baby.playAudio!.allAudioClips[(int)PlayAudio.AudioClips.Touch_Feet]
        );

        // A new touch midway restarts with its own state; the old wait does not cut it short.
        run.Test.Seconds(0.8f);
        // This comes 0.8 s into the first touch, whose wait lasts a second or more. Were that wait
        // still running, it would send the pet to rest in the middle of the new state.
        run.Finger.TapWorld(Region(pet, "touch-hand"));
        Assert.Equal("Touch_Hands", body.CurrentStateName);
        // Measured from the new state's own length: 0.1 s before its end it still plays, and 0.2 s
        // past the end both animators are at rest.
        run.Test.Seconds(body.CurrentStateLength - 0.1f);
        Assert.Equal("Touch_Hands", body.CurrentStateName);
        run.Test.Seconds(0.3f);
        Assert.Equal(Baby.AllThrough, body.CurrentStateName);
        Assert.Equal(Baby.AllThrough, dress.CurrentStateName);
    }

    [Fact]
    public void The_touch_wait_lasts_a_second_at_least_and_ends_a_loop_once_it_has_passed_its_length()
    {
        // Both clips are shorter than the one-second minimum, 0.4 s looping and 0.2 s once, so the
        // minimum alone decides when the pet returns to rest.
        Cast.AddBabyState("test_rocking", new CastMotion("test_rocking", 0.4f, loop: true));
        Cast.AddBabyState("test_blink", new CastMotion("test_blink", 0.2f), next: null);
        // Only the body is taken from the made pet and the outfit holder is left behind, which is
        // why dressAnimator is null below. The touch wait must then work with the body alone.
        var pet = new Node("pet") { Children = { Baby.Make(1).Child(0) } };
        using var run = Stage(pet);
        var baby = BabyOf(pet);
        var body = baby.babyAnimator!;
        Assert.Null(baby.dressAnimator);

        baby.StartRoutine(baby.PlayAnimation("test_blink"));
        // The samples fall at 0.9 s and 1.1 s, either side of the one-second minimum. The 0.2 s
        // clip has long ended by the first, yet its state is still current.
        run.Test.Seconds(0.9f);
        Assert.Equal("test_blink", body.CurrentStateName);
        run.Test.Seconds(0.2f);
        Assert.Equal(Baby.AllThrough, body.CurrentStateName);

        // The loop counts on past 1 from the first pass; the one-second wait is what holds it.
        baby.StartRoutine(baby.PlayAnimation("test_rocking"));
        run.Test.Seconds(0.9f);
        Assert.Equal("test_rocking", body.CurrentStateName);
        run.Test.Seconds(0.2f);
        Assert.Equal(Baby.AllThrough, body.CurrentStateName);

        // Play has no return to rest.
        baby.Play("test_blink");
        // Twice the minimum wait, enough to show that no return was scheduled.
        run.Test.Seconds(2f);
        Assert.Equal("test_blink", body.CurrentStateName);
    }

    [Fact]
    public void Hiding_mutes_and_keeps_the_colliders_and_showing_restores_the_scale_from_before_the_first_frame()
    {
        var pet = Baby.Make(2);
        pet.Child(0).LocalScale = new Vector3(0.8f, 0.8f, 1);
        using var run = Stage(pet);
        var baby = BabyOf(pet);
        // Changed after the first frames on purpose: showing the pet must bring back the 0.8 it
        // had at the start, not the 2 it has when hidden.
        pet.Child(0).LocalScale = new Vector3(2, 2, 1);

        baby.EnableCharacter(false);
        Assert.Equal(Vector3.Zero, pet.Child(0).LocalScale);
        Assert.False(baby.playAudio!.canPlayAudio);
        // Hiding works by zero scale, so the node stays active and its components keep running.
        Assert.True(pet.Child(0).ActiveSelf);
        // Clears sounds recorded earlier, so that an empty list proves the muted Giggle was not
        // played.
        Audio.ClearPlayed();
        baby.playAudio.PlaySound((int)PlayAudio.AudioClips.Giggle);
        Assert.Empty(Audio.Played);

        baby.EnableCharacter(true);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), pet.Child(0).LocalScale);
        Assert.True(baby.playAudio.canPlayAudio);
        Assert.Contains(baby.spriteRenderers, r => r.Node == baby.bib);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void After_a_toddler_romps_on_the_pet_it_settles_back_to_rest(int seed)
    {
        // The remainder keeps any seed within the list of pets, while the same seed also drives
        // the toddler's moves, so a failing case can be repeated.
        var pet = Baby.Make(seed % BabyPets.Pets.Count);
        pet.Child(1).Children.Add(Outfit(out var dress));
        using var run = Stage(pet);
        var body = BabyOf(pet).babyAnimator!;
        var child = new Toddler(run.Test, seed);
        child.Romp(40);
        // The second tap follows the first without waiting for rest, so the belly's state has to
        // replace the head's.
        foreach (var region in new[] { "touch-head", "touch-belly" })
            run.Finger.TapWorld(Region(pet, region));
        Assert.Equal("Touch_Belly", body.CurrentStateName);
        run.Test.Seconds(2.5f);
        Assert.Equal(Baby.AllThrough, body.CurrentStateName);
        Assert.Equal(Baby.AllThrough, dress.CurrentStateName);
    }
}
