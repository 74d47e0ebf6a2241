namespace Wobbletown.Engine;

/// <summary>Audio sources' game-time clocks and the mixer behind them.</summary>
internal sealed class AudioSystem
{
    public void Step(float dt) { }

    public void StopAll() { }
}
