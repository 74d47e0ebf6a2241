namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>
/// A bath tool the child drags: the base drag moves it first, then the tool does its job on each
/// drag step and its finishing on the release, neither while the screen is locked.
/// </summary>
public abstract class BathTool : Drag
{
    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        if (PressAccepted && !GameManager.ScreenLocked && SceneManagerMonkeyBath.instance is { } game)
            Use(game);
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (!GameManager.ScreenLocked && SceneManagerMonkeyBath.instance is { } game)
            Release(game);
    }

    /// <summary>One step of the tool at work, where it is now.</summary>
    protected abstract void Use(SceneManagerMonkeyBath game);

    /// <summary>The tool is let go: whatever its job finished is counted here.</summary>
    protected abstract void Release(SceneManagerMonkeyBath game);
}
