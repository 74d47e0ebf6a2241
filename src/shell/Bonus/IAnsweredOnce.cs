namespace Wobbletown.Shell;

/// <summary>
/// A thing to touch that answers one touch only, though its collider stays on after it: once it
/// has answered, the glow and the hand leave it, as they leave a thing whose collider is off.
/// </summary>
public interface IAnsweredOnce
{
    bool Answered { get; }
}
