namespace Wobbletown.Engine;

/// <summary>Audio sources' game-time clocks and the mixer behind them.</summary>
internal sealed class AudioSystem
{
    public void Step(float dt) { }

    public void StopAll() { }

    /// <summary>Mixes the playing voices into an interleaved stereo buffer, on the device's thread.</summary>
    public void Mix(Span<float> stereo) => stereo.Clear();
}
