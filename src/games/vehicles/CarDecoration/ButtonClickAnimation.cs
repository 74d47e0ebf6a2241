namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>A short shake of a world button's scale when it is released over it.</summary>
public sealed class ButtonClickAnimation : Behaviour
{
    public bool animate = true;

    protected override void OnPointerUpAsButton()
    {
        if (!animate)
            return;
        Tweens.Complete(Node);
        Node.ShakeScale(0.1f, 0.4f, 10, 90f, true).SetEase(Ease.Linear);
    }
}
