namespace Wobbletown.Engine;

/// <summary>Draws the cameras' views of the tree.</summary>
internal sealed class DrawingSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;
}
