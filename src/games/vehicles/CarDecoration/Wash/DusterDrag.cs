namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The feather duster, the first tool: while it is held the car's dirt wipes off under the
/// finger, in a cloud of dust, until most of it is gone.
/// </summary>
public sealed class DusterDrag : DragCarDecoration
{
    /// <summary>The dust cloud round the feathers while the duster is held.</summary>
    public Node? thisParticleSystem;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        SetDirtCollider(true);
        thisParticleSystem?.Show();
        if (Wash is { } wash)
        {
            wash.isAnySelectedItemDragged = true;
            wash.hint_arrow_Drag_CarWash?.Stop();
            SceneSounds.Loop(wash.dusterSound);
        }
    }

    protected override void OnPointerUp()
    {
        base.OnPointerUp();
        SetDirtCollider(false);
        thisParticleSystem?.Hide();
        SceneSounds.Stop(Wash?.dusterSound);
    }

    /// <summary>The dirt layer's painter wipes only while its collider is on.</summary>
    private static void SetDirtCollider(bool on)
    {
        if (WashHost.Car?.dustAreaBoxCol is { } dirt)
            dirt.enabled = on;
    }
}
