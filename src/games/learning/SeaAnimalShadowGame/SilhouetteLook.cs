namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>
/// Dresses a shadow on the reef: a pale halo of the same outline behind it and a soft shade on the
/// rock below, shown while the shadow itself is and in the shape the round gave it.
/// </summary>
public sealed class SilhouetteLook : Behaviour
{
    public SpriteRenderer halo = null!;
    public SpriteRenderer ground = null!;

    private SpriteRenderer shadow = null!;

    protected override void OnCreate() => shadow = Node.Get<SpriteRenderer>()!;

    protected override void OnLateUpdate()
    {
        bool shown = shadow.enabled;
        halo.enabled = shown;
        ground.enabled = shown;
        if (shown)
        {
            halo.sprite = shadow.sprite;
            halo.flipX = shadow.flipX;
        }
    }
}
