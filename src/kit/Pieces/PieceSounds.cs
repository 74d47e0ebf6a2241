using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit;

/// <summary>
/// The sound effects that pieces make of themselves. The shell points <see cref="PlayEffect"/> at
/// its sound manager, which knows whether sound is on; until then a piece plays on its own node.
/// </summary>
public static class PieceSounds
{
    /// <summary>Plays a sound effect by its number in the effects table (<see cref="Sfx"/>).</summary>
    public static Action<int>? PlayEffect { get; set; }

    /// <summary>A sound effect of <paramref name="piece"/>, through the shell when it listens.</summary>
    public static void Effect(Node piece, int number) => Play(piece, PlayEffect, number, SoundBank.Effect);

    /// <summary>
    /// Gives the sound to <paramref name="hook"/> when one is set, or else plays its clip on an
    /// audio source of the piece's own node.
    /// </summary>
    internal static void Play(Node piece, Action<int>? hook, int number, Func<int, AudioClip> clip)
    {
        if (hook is not null)
        {
            hook(number);
            return;
        }
        var source = piece.Get<AudioSource>() ?? piece.Add(new AudioSource { playOnAwake = false });
        source.PlayOneShot(clip(number));
    }
}
