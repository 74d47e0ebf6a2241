/*
 * Runs the soaping step as press, drag and release: the press halts the animal's animator, each
 * accepted drag scrubs at the pointer's world position, and the release stops the scrubbing and,
 * given enough foam, swaps the scrubber for the shower.
 */
namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The scrubber: rubbed over the animal, it covers it in soap foam.</summary>
public sealed class Scrubber : ScrubberBase
{
    /// <summary>Bubbles to make before the shower may come: 26 or more.</summary>
    public const int FoamNeeded = 25;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (GameManager.ScreenLocked || SceneManagerMonkeyBath.instance is not { } game)
            return;
        if (game.CharacterAnimator is { } animator)
            animator.Enabled = false;
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        if (GameManager.ScreenLocked || !PressAccepted || Camera.main is not { } camera)
            return;
        var pointer = camera.ScreenToWorldPoint(Input.mousePosition);
        ScrubAt(new Vector2(pointer.X, pointer.Y), "Character");
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        if (GameManager.ScreenLocked || SceneManagerMonkeyBath.instance is not { } game)
            return;
        StopScrubbing();
        // Tested only on release, so a count that passes the mark mid-drag changes nothing until
        // the pointer lifts.
        if (checkMudCleanProcess > FoamNeeded)
        {
            game.ButtonActive(SceneManagerMonkeyBath.ShowerTool);
            game.ButtonDeActive(SceneManagerMonkeyBath.ScrubberTool);
            game.DeactiveShampooDrop();
        }
    }

    /// <summary>
    /// Covers a scrubber disabled mid-rub, before a release has stopped the scrubbing.
    /// </summary>
    protected override void OnDisable() => StopScrubbing();
}
