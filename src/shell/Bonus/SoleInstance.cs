namespace Wobbletown.Shell;

/// <summary>The one live copy of a behaviour that the rest of its game reaches through a static field.</summary>
public static class SoleInstance
{
    /// <summary>
    /// Takes the field for <paramref name="self"/>, unless another live copy holds it: then
    /// <paramref name="self"/> removes itself.
    /// </summary>
    public static void Claim<T>(ref T? instance, T self)
        where T : Behaviour
    {
        if (instance != null && instance != self)
        {
            Destroy(self);
            return;
        }
        instance = self;
    }
}
