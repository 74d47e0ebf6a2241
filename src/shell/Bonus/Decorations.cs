namespace Wobbletown.Shell;

/// <summary>Turns its picture as its node travels along x, as a wheel rolls on the ground.</summary>
public sealed class Rolling : Behaviour
{
    public Node picture = null!;
    public float radius = 1f;

    protected override void OnLateUpdate() =>
        picture.LocalRotation = -Node.Position.X / radius * (180f / MathF.PI);
}

/// <summary>Gentle motions that make a backdrop feel alive.</summary>
public static class Sway
{
    /// <summary>Rocks a node back and forth about its pivot for ever.</summary>
    public static Node Rock(this Node node, float degrees, float period)
    {
        node.LocalRotation = -degrees;
        node.RotateTo(degrees, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return node;
    }

    /// <summary>Drifts a node along x and back for ever.</summary>
    public static Node Drift(this Node node, float distance, float period)
    {
        node.MoveLocalX(distance, period / 2)
            .SetRelative()
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
        return node;
    }

    /// <summary>Bobs a node up and down for ever.</summary>
    public static Node Bob(this Node node, float height, float period)
    {
        node.MoveLocalY(height, period / 2).SetRelative().SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return node;
    }
}
