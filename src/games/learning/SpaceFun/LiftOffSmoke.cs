namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The cloud of smoke a craft leaves on its pad as it lifts off: it billows out under the rising
/// craft, hangs there while the craft flies away, and thins to nothing, so the place the craft
/// has left is not suddenly bare.
/// </summary>
public sealed class LiftOffSmoke : Behaviour
{
    /// <summary>The craft that stands on the pad, and the cloud's picture.</summary>
    public Node? craft;
    public SpriteRenderer? cloud;

    /// <summary>How far the craft rises before the cloud comes, and how the cloud swells, rises, stays and fades.</summary>
    public float rise = 0.05f,
        swellTime = 0.8f,
        drift = 0.4f,
        stayTime = 3f,
        fadeTime = 2.5f;

    private float restY;
    private bool puffed;

    protected override void OnStart()
    {
        if (craft != null)
            restY = craft.Position.Y;
        cloud?.Node.Hide();
    }

    protected override void OnUpdate()
    {
        if (puffed || craft == null || cloud == null || craft.Position.Y < restY + rise)
            return;
        puffed = true;
        var node = cloud.Node;
        var size = node.LocalScale;
        node.LocalScale = size * 0.3f;
        node.Show();
        node.ScaleTo(size, swellTime).SetEase(Ease.OutQuad);
        node.MoveLocalY(node.LocalPosition.Y + drift, stayTime + fadeTime).SetEase(Ease.OutQuad);
        cloud.FadeTo(0f, fadeTime).SetDelay(stayTime).OnComplete(node.Hide);
    }
}
