namespace Wobbletown.Engine;

/// <summary>Physics steps of 0.02 s with their callbacks, and the contacts of the step.</summary>
internal sealed class PhysicsSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;
    private double accumulator;

    public void Step(float dt)
    {
        accumulator += dt;
        while (accumulator >= Time.fixedDeltaTime - 1e-6)
        {
            accumulator -= Time.fixedDeltaTime;
            runtime.RunFixedUpdates();
        }
    }
}

/// <summary>A shape that presses, queries and contacts find.</summary>
public abstract class Collider : Component { }

/// <summary>A contact between two bodies.</summary>
public sealed class Collision { }
