namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// A pond: a car that drives into it splashes, stops and floats down slowly once the water lets
/// it through, until it falls out of sight and the attempt starts again. A reset makes the water
/// solid again.
/// </summary>
public sealed class WaterCollision : Behaviour
{
    public Particles? p;

    /// <summary>How long the water holds the car before it lets it sink.</summary>
    public const float SinkAfter = 0.05f;

    /// <summary>The gravity scale of the car and its wheels in the water.</summary>
    public const float Floating = 0.5f;

    private Action? subscribed;

    protected override void OnStart()
    {
        if (SceneMangerCarLineGame.instence is { } game)
        {
            subscribed = Collider_On;
            game.water_Collider += subscribed;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null && SceneMangerCarLineGame.instence is { } game)
            game.water_Collider -= subscribed;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (SceneMangerCarLineGame.instence is not { driving: true, carController: { } car } game)
            return;
        game.PlayWater();
        car.Stop();
        car.Gravity_Modifier(Floating, Floating, Floating);
        p?.Play();
        Invoke(Collider_Off, SinkAfter);
    }

    public void Collider_Off()
    {
        if (Node.Get<Collider>() is { } collider)
            collider.enabled = false;
    }

    public void Collider_On()
    {
        if (Node.Get<Collider>() is { } collider)
            collider.enabled = true;
    }
}
