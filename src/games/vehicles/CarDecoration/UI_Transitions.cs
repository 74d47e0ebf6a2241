namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// A station's side bar and bottom bar: parked off screen (the side bar to the left, the bottom
/// bar below), they slide in when the car arrives and out when it leaves. The station's item
/// buttons open once the bottom bar has arrived, and close as soon as the bars start to move.
/// </summary>
public sealed class UI_Transitions : Behaviour
{
    public RectTransform? leftBar,
        bottomBar;
    public Vector2 leftBarEntryPos,
        bottomBarEntryPos,
        leftBarExitPos,
        bottomBarExitPos;

    /// <summary>How far a bar parks from its place on screen.</summary>
    public float transitDistance = 200f;
    public float movementTime = 1f;
    public SceneManagerCarDecoration? managerObj;

    protected override void OnStart()
    {
        managerObj = SceneManagerCarDecoration.instance;
        if (managerObj is not null)
            movementTime = managerObj.transitTime_UI;
        ReadyUI_ForTransit();
    }

    public void ReadyUI_ForTransit()
    {
        if (leftBar is not null)
        {
            leftBarEntryPos = leftBar.anchoredPosition;
            leftBarExitPos = leftBarEntryPos - new Vector2(transitDistance, 0);
            leftBar.anchoredPosition = leftBarExitPos;
        }
        if (bottomBar is not null)
        {
            bottomBarEntryPos = bottomBar.anchoredPosition;
            bottomBarExitPos = bottomBarEntryPos - new Vector2(0, transitDistance);
            bottomBar.anchoredPosition = bottomBarExitPos;
        }
    }

    public void TransitUI_Entry()
    {
        if (managerObj is not null)
            managerObj.canTapOnPlayableUI = false;
        Slide(leftBar, leftBarEntryPos);
        Slide(bottomBar, bottomBarEntryPos)
            ?.OnComplete(() =>
            {
                if (managerObj is not null)
                    managerObj.canTapOnPlayableUI = true;
            });
    }

    public void TransitUI_Exit()
    {
        if (managerObj is not null)
            managerObj.canTapOnPlayableUI = false;
        Slide(leftBar, leftBarExitPos);
        Slide(bottomBar, bottomBarExitPos);
    }

    private Tween? Slide(RectTransform? bar, Vector2 to)
    {
        if (bar is null)
            return null;
        Tweens.Kill(bar);
        return bar.AnchorTo(to, movementTime).SetEase(Ease.Linear);
    }
}
