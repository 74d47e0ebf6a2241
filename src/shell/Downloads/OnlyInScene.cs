namespace Wobbletown.Shell;

/// <summary>
/// The rule of the behaviours that serve one scene: the first one is the instance, a later copy
/// removes itself (its node stays), and the instance lets go of the name when it goes.
/// </summary>
public static class OnlyInScene
{
    public static bool Claim<T>(ref T? instance, T self)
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

    public static void Release<T>(ref T? instance, T self)
        where T : Behaviour
    {
        if (instance == self)
            instance = null;
    }
}
