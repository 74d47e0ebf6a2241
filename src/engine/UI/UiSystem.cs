namespace Wobbletown.Engine;

/// <summary>The user interface's event system: hit tests over UI elements and their pointer events.</summary>
internal sealed class UiSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;

    /// <summary>Sends this step's UI pointer events; called from the pointer phase with every pointer.</summary>
    public void Dispatch(IReadOnlyList<Pointer> pointers) { }
}
