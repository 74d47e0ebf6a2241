namespace Wobbletown.Kit;

/// <summary>
/// Counts the scenes loaded on the running runtime, for the caches that let go of what no scene
/// in play has asked for: a stamp taken before the scene before last is stale. An additive load
/// leaves the scene before it in play, so it does not count.
/// </summary>
internal sealed class SceneAge(Action afterLoad)
{
    /// <summary>
    /// The runtime listened to, held weakly: an age asked for nothing since an earlier runtime
    /// (a test's, a bench's scene) must not keep that runtime alive, with every scene it still holds.
    /// </summary>
    private readonly WeakReference<Runtime?> watched = new(null);
    private int now;

    /// <summary>The stamp for something asked for now.</summary>
    public int Now
    {
        get
        {
            Watch();
            return now;
        }
    }

    public bool IsStale(int stamp) => stamp < now - 1;

    /// <summary>Listens for scene loads on the running runtime, once for each runtime.</summary>
    private void Watch()
    {
        if (
            Runtime.CurrentOrNull is not { } runtime
            || watched.TryGetTarget(out var seen) && ReferenceEquals(runtime, seen)
        )
            return;
        watched.SetTarget(runtime);
        // No scene of an earlier runtime is in play in this one.
        now += 2;
        Scenes.Loaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (Scenes.Active != scene)
            return;
        now++;
        afterLoad();
    }
}
