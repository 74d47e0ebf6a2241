namespace Wobbletown.Shell;

/// <summary>The rule of the app's managers: the first one lives, any later copy removes its node.</summary>
public static class Only
{
    /// <summary>
    /// Makes <paramref name="self"/> the live instance unless another one is; a newcomer removes its
    /// node and gets false. The instance's node survives scene loads when <paramref name="persistent"/>.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T self, bool persistent = true)
        where T : Behaviour
    {
        if (instance != null && instance != self)
        {
            Destroy(self.Node);
            return false;
        }
        instance = self;
        if (persistent)
            Scenes.DontDestroyOnLoad(self.Node);
        return true;
    }

    /// <summary>
    /// For a controller that lives with its scene: a newcomer removes only itself (its node stays)
    /// and gets false.
    /// </summary>
    public static bool ClaimInScene<T>(ref T? instance, T self)
        where T : Behaviour
    {
        if (instance != null && instance != self)
        {
            Destroy(self);
            return false;
        }
        instance = self;
        return true;
    }

    /// <summary>
    /// The rule of a game's controller: it becomes the instance only if none is live; a newcomer
    /// stays, unnamed. A destroyed controller counts as none, so the next visit's takes over.
    /// </summary>
    public static void Keep<T>(ref T? instance, T self)
        where T : Behaviour
    {
        if (instance == null)
            instance = self;
    }

    /// <summary>Lets the field go, if it still names <paramref name="self"/>.</summary>
    public static void Release<T>(ref T? instance, T self)
        where T : Behaviour
    {
        if (instance == self)
            instance = null;
    }
}
