namespace Wobbletown.Games.Learning.Sorting;

/// <summary>
/// On each box, a second claw that lowers it out of the crane's hatch: whenever the box is off the
/// bench and its own arm is not holding it, this claw holds it by its sides, so no box is ever seen
/// in the air on its own; once the box stands on the bench the claw lets go and rises back into
/// the hatch.
/// </summary>
public sealed class HatchClaw : Behaviour
{
    /// <summary>The box's own arm, which the rules send down to lift it, and the claw that lowers it.</summary>
    public Node arm = null!,
        claw = null!;

    /// <summary>Where the claw grips, box-local, and how high it rises to once it lets go.</summary>
    public float gripY = 1.5f,
        upY = 10f;

    public float riseTime = 0.8f;

    private bool holding,
        rising;

    protected override void OnUpdate()
    {
        bool off = Node.LocalPosition.Y > 0.001f;
        bool armHolds = arm.LocalPosition.Y <= gripY + 0.01f;
        if (off && !armHolds)
            Hold();
        else if (holding && armHolds)
        {
            // The box's own arm has it now.
            holding = false;
            claw.Hide();
        }
        else if (holding)
            LetGo();
    }

    private void Hold()
    {
        if (holding)
            return;
        holding = true;
        rising = false;
        Tweens.Kill(claw);
        claw.LocalPosition = claw.LocalPosition with { Y = gripY };
        claw.Show();
    }

    private void LetGo()
    {
        holding = false;
        if (rising)
            return;
        rising = true;
        claw.MoveLocalY(upY, riseTime)
            .SetEase(Ease.InQuad)
            .OnComplete(() =>
            {
                rising = false;
                claw.Hide();
            });
    }
}
