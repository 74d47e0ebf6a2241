namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>
/// The bucket of water, slid along the top of the screen: it pours while over anything, washes
/// the dirt off at its first splash and rinses away each tuft of foam it pours on.
/// </summary>
public sealed class BucketDrag : Drag
{
    /// <summary>Keeps the bucket in the top band of the screen.</summary>
    private const float TopBand = 11f;

    private const float RayLength = 10f,
        DirtFadeTime = 3f,
        NextDelay = 0.5f;

    /// <summary>The hull's first children are its patches of mud.</summary>
    private const int DirtParts = 4;

    private const string IgnoredName = "bucket2";

    public Node foam = null!;
    public Node? drop;
    public bool cleanStatus = true;
    public int foamRemoveCount;
    public Vector3 defaultRotation;
    public bool dirtFadeStatus = true;

    /// <summary>The tipping bucket: its own first child is the stream of water.</summary>
    private Node Body => Node.Child(0);

    protected override void OnStart()
    {
        yMinSetValue = TopBand;
        defaultRotation = Body.LocalEulerAngles;
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        if (!GameManager.ScreenLocked)
            Pour();
    }

    private void Pour()
    {
        foreach (var hit in Physics.RaycastAll(Node.Position2D, -Vector2.UnitY, RayLength))
        {
            if (hit.collider is not { } collider || collider.Node.Name.Contains(IgnoredName))
                continue;
            drop = collider.Node;
            if (dirtFadeStatus)
                DirtFade();
            AnimationActiveDeactive(Vector3.Zero, true);
            if (!drop.Name.Contains(Foam.Name))
                continue;
            cleanStatus = false;
            foamRemoveCount++;
            Foam.Rinse(drop);
        }
    }

    /// <summary>The first splash washes the mud off the hull.</summary>
    public void DirtFade()
    {
        dirtFadeStatus = false;
        if (SceneManagerFix_The_Boat.instance is not { } game)
            return;
        for (int d = 0; d < DirtParts && d < game.boat.ChildCount; d++)
            foreach (var r in game.boat.Child(d).GetAllInChildren<SpriteRenderer>(includeInactive: true))
                r.FadeTo(0f, DirtFadeTime);
    }

    /// <summary>Tips the bucket to <paramref name="angles"/> and starts or stops the water.</summary>
    public void AnimationActiveDeactive(Vector3 angles, bool on)
    {
        Body.LocalEulerAngles = angles;
        if (on)
            Body.Child(0).Show();
        else
            Body.Child(0).Hide();
        if (Body.Get<Animator>() is { } animator)
            animator.Enabled = on;
        if (on)
            SoundManager.instance?.PlayLoop(Sfx.RunningWater);
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (GameManager.ScreenLocked)
            return;
        AnimationActiveDeactive(defaultRotation, false);
        SoundManager.instance?.StopSfx(Sfx.RunningWater);
        if (foamRemoveCount == foam.ChildCount)
            Invoke(Next, NextDelay);
    }

    /// <summary>All the foam is rinsed off: the paint comes out.</summary>
    public void Next()
    {
        if (SceneManagerFix_The_Boat.instance is not { } game)
            return;
        game.StartRoutine(game.ColorSetup());
        // A child may be pouring again: put away, the bucket takes its water with it.
        AnimationActiveDeactive(defaultRotation, false);
        SoundManager.instance?.StopSfx(Sfx.RunningWater);
        Node.Hide();
    }
}
