namespace Wobbletown.Engine;

/// <summary>Game time. Logic always steps at 60 Hz, so a step always lasts exactly <see cref="deltaTime"/>.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;

    /// <summary>Seconds of one physics step.</summary>
    public const float fixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time at the start of the current step.</summary>
    public static float time => (float)(Runtime.Current.stepIndex * (double)Step);

    /// <summary>The same, in double precision, for long runs.</summary>
    public static double timeAsDouble => Runtime.Current.stepIndex * (double)Step;

    /// <summary>The length of this step: always 1/60 s.</summary>
    public static float deltaTime => Step;
}
