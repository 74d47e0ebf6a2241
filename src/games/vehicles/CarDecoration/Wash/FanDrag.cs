namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The fan, which dries the car: it turns and blows while it is held, and three seconds of
/// holding, however they are split, finish the drying. The drops stop running down the car.
/// </summary>
public sealed class FanDrag : DragCarDecoration
{
    /// <summary>Seconds of holding that dry the car.</summary>
    public const float DryingTime = 3f;

    /// <summary>The air that blows from the fan while it is held.</summary>
    public Node? air;

    /// <summary>The blades' turning, which runs only while the fan is held.</summary>
    public Animator? fanAnimator;

    public bool isFanDragDone;
    public float dragTimer;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        HideOtherTool();
        air?.Show();
        if (WashHost.Car?.waterDrop is { } drops)
            drops.rateOverTime = 0f;
        SceneSounds.Loop(Wash?.dryerSound);
        if (fanAnimator is not null)
            fanAnimator.Enabled = true;
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        if (isFanDragDone)
            return;
        dragTimer += Time.deltaTime;
        if (dragTimer >= DryingTime)
        {
            isFanDragDone = true;
            Wash?.OnFanDragDone();
        }
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        air?.Hide();
        SceneSounds.Stop(Wash?.dryerSound);
        if (fanAnimator is not null)
            fanAnimator.Enabled = false;
    }

    public void ResetProgress()
    {
        isFanDragDone = false;
        dragTimer = 0f;
    }
}
