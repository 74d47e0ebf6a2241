namespace Wobbletown.Shell;

/// <summary>
/// The shadow under a walking bug: cast a little down the screen whichever way the bug is turned,
/// so that every bug on the cloth reads as lit from the same sky, and shown only while the bug's
/// body is, fading in with it and gone with it when it is squashed.
/// </summary>
public sealed class BugShadow : Behaviour
{
    public Image shadow = null!;
    public List<Image> bodies = [];

    /// <summary>How far down the screen the shadow falls, in the bug's own units.</summary>
    public float drop = 16f;

    private RectTransform rect = null!;

    protected override void OnCreate() => rect = RectTransform.Of(shadow.Node);

    protected override void OnUpdate()
    {
        float alpha = 0;
        foreach (var body in bodies)
            if (body.Node.ActiveSelf)
                alpha = MathF.Max(alpha, body.color.a);
        shadow.color = shadow.color.WithAlpha(alpha);
        float turn = -Node.Rotation * (MathF.PI / 180f);
        rect.anchoredPosition = new(drop * MathF.Sin(turn), -drop * MathF.Cos(turn));
    }
}
