namespace Wobbletown.Games.Colouring;

/// <summary>The sticker bin: shown while a sticker is held, it pulses to say "drop it here".</summary>
public class ColoringGameDustbin : Behaviour
{
    /// <summary>The scale the pulse swings to and back from, and how long a swing takes.</summary>
    public const float PulseScale = 0.4f,
        PulseTime = 0.3f;

    protected override void OnStart() => Node.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo);
}

/// <summary>The spooky pad's bin, the same in every way.</summary>
public sealed class ColoringGameDustbinSpooky : ColoringGameDustbin;
