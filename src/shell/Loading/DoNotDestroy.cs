namespace Wobbletown.Shell;

/// <summary>Marks its node to survive scene loads.</summary>
public sealed class DoNotDestroy : Behaviour
{
    protected override void OnCreate() => Scenes.DontDestroyOnLoad(Node);
}
