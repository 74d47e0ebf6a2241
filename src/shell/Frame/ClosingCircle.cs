namespace Wobbletown.Shell;

/// <summary>
/// Ties a scene's end-transition mask to the screen cover: at <see cref="fullScale"/> the whole
/// scene shows, at scale 0 none of it. Tweening the node's scale closes or opens the circle,
/// which never touches the game's own masks.
/// </summary>
public sealed class ClosingCircle : Behaviour
{
    /// <summary>The scale at which the circle reveals the whole screen.</summary>
    public float fullScale = 35f;

    protected override void OnLateUpdate()
    {
        float scale = Node.LocalScale.X;
        ScreenCover.shown = scale < fullScale;
        ScreenCover.center = new(Screen.width / 2f, Screen.height / 2f);
        ScreenCover.radius = ScreenCover.FullRadius * Math.Max(0f, scale) / fullScale;
    }

    protected override void OnDisable() => ScreenCover.shown = false;
}
