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
}
