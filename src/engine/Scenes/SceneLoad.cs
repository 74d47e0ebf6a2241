namespace Wobbletown.Engine;

/// <summary>An asynchronous scene load. Done once the scene stands (or the request was replaced).</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string name, bool additive)
    {
        SceneName = name;
        Additive = additive;
    }

    public string SceneName { get; }

    public bool Additive { get; }

    internal long readyStep;

    public bool IsDone { get; internal set; }

    /// <summary>False when a later load replaced this one before it ran.</summary>
    public bool Succeeded { get; internal set; }

    public float Progress => IsDone ? 1f : 0.5f;

    bool IWaitable.IsWaitOver => IsDone;
}
