namespace Wobbletown.Shell;

/// <summary>
/// The pet the child looks after, on its body object. A tap on its feet, hands, head or belly
/// plays a giggle on the body and on a worn special outfit, then both go back to rest; the rooms
/// play its other states by name, show its body parts and toys, and dress it through the holders
/// of its <see cref="BabyRig"/>. The body object's parent holds the body as child 0 and the
/// outfit holder as child 1.
/// </summary>
public sealed class Baby : BabyRig, IBabyVoice, IDressable
{
    /// <summary>The state the body and outfit go back to after any touch.</summary>
    public const string AllThrough = Cast.BabyIdle;

    /// <summary>Seconds a touch animation plays at least before its end is looked for.</summary>
    public const float MinimumPlay = 1f;

    Node? IDressable.glassHolder => glassHolder;
    Node? IDressable.HatHolder => HatHolder;
    Node? IDressable.shirtHolder => shirtHolder;
    IReadOnlyList<Node> IDressable.shoeHolder => shoeHolder;

    public PlayAudio? playAudio;

    /// <summary>The animator of the worn special outfit, found at the start or set by the room that dresses the pet.</summary>
    public Animator? dressAnimator;

    /// <summary>Every sprite renderer of the pet, hidden ones too, for the rooms to recolour or re-layer.</summary>
    public List<SpriteRenderer> spriteRenderers = [];

    public Vector3 defaultScale;

    protected override void OnStart()
    {
        defaultScale = Node.LocalScale;
        if (Node.Parent is { ChildCount: >= 2 } parent && parent.Child(1) is { ChildCount: > 0 } holder)
            dressAnimator = holder.Child(0) is { ChildCount: > 0 } outfit
                ? outfit.Child(0).Get<Animator>()
                : null;
        spriteRenderers = (Node.Parent ?? Node).GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0) && !ClickLock.OnScreen)
            Touch();
    }

    /// <summary>Plays the touch state of every tagged region under the pointer; the last one wins.</summary>
    public void Touch()
    {
        if (Camera.main is not { } camera)
            return;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        var at = new Vector2(world.X, world.Y);
        foreach (var hit in Physics.OverlapPointAll(at))
        {
            if (!Cast.TouchStates.TryGetValue(hit.Node.Tag, out var state))
                continue;
            StopAllRoutines();
            StartRoutine(PlayAnimation(state));
        }
    }

    /// <summary>Plays a state on the body and the outfit at once, with no return to rest.</summary>
    public void Play(string name)
    {
        FindDressAnimator();
        babyAnimator?.Play(name);
        dressAnimator?.Play(name);
    }

    /// <summary>Plays a state on the body and the outfit, then both go back to rest once it has ended.</summary>
    public IEnumerator<Wait> PlayAnimation(string name)
    {
        Play(name);
        yield return MinimumPlay;
        while (babyAnimator is { } animator && animator.NormalizedTime <= 1f)
            yield return Wait.NextStep;
        Log.Info("not playing");
        babyAnimator?.Play(AllThrough);
        dressAnimator?.Play(AllThrough);
    }

    /// <summary>Shows or hides the pet and unmutes or mutes its voice; hidden, it keeps its state and colliders.</summary>
    public void EnableCharacter(bool enable)
    {
        if (playAudio is not null)
            playAudio.canPlayAudio = enable;
        Node.LocalScale = enable ? defaultScale : Vector3.Zero;
    }

    /// <summary>Says the voice clip named as the state is, at most once in the voice's rest.</summary>
    public void Say(string state)
    {
        if (Enum.TryParse<PlayAudio.AudioClips>(state, out var clip) && Enum.GetName(clip) == state)
            playAudio?.PlaySoundInDelay((int)clip);
    }

    private void FindDressAnimator()
    {
        if (dressAnimator is null && Node.Parent is { ChildCount: >= 2 } parent)
            dressAnimator = parent.Child(1).Get<Animator>();
    }

    /// <summary>The pet of an index as a scene places it, with its voice: see <see cref="BabyPets"/>.</summary>
    public static Node Make(int babyIndex)
    {
        var pet = BabyPets.Make<Baby>(babyIndex);
        var bodyObject = pet.Child(0);
        var baby = bodyObject.Get<Baby>()!;
        var source = new AudioSource { playOnAwake = false };
        baby.playAudio = new PlayAudio
        {
            audioSource = source,
            allAudioClips = PlayAudio.Voices(BabyPets.Pets[baby.babyIndex]),
        };
        bodyObject.Add(source);
        bodyObject.Add(baby.playAudio);
        return pet;
    }
}
