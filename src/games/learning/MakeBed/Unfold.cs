namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>A laid sheet opens out from the folded one as it appears, so the fold is seen to become the sheet.</summary>
public sealed class Unfold : Behaviour
{
    private const float FoldedHeight = 0.3f,
        UnfoldTime = 0.35f;

    private Vector3 laid;

    protected override void OnCreate() => laid = Node.LocalScale;

    protected override void OnEnable()
    {
        Node.LocalScale = laid with { Y = laid.Y * FoldedHeight };
        Node.ScaleTo(laid, UnfoldTime);
    }
}
