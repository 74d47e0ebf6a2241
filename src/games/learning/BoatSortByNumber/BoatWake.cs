namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// The foam behind a boat's stern: it shows while the boat sails, on the side it sails away
/// from, and fades when the boat lies still. It draws just under the boat's hull.
/// </summary>
public sealed class BoatWake : Behaviour
{
    public SpriteRenderer wake = null!;
    public SpriteRenderer hull = null!;

    /// <summary>How fast the foam comes and goes, in full strength a second.</summary>
    private const float FadeSpeed = 4f;

    /// <summary>Below this many units a second the boat counts as lying still.</summary>
    private const float StillSpeed = 0.3f;

    private float lastX;
    private float strength;

    protected override void OnStart()
    {
        lastX = hull.Node.Position.X;
        wake.color = Color.white with { a = 0 };
    }

    protected override void OnUpdate()
    {
        float x = hull.Node.Position.X;
        float speed = Time.deltaTime > 0 ? (x - lastX) / Time.deltaTime : 0;
        lastX = x;
        bool sailing = MathF.Abs(speed) > StillSpeed;
        strength = Math.Clamp(strength + (sailing ? 1 : -1) * FadeSpeed * Time.deltaTime, 0, 1);
        wake.color = Color.white with { a = strength };
        wake.sortingOrder = hull.sortingOrder - 1;
        if (sailing)
        {
            // The drawing trails to the right, for a boat going left.
            var foam = wake.Node.Parent!;
            foam.LocalScale = foam.LocalScale with { X = speed < 0 ? 1 : -1 };
        }
    }
}
