namespace Wobbletown.Kit.Sound;

/// <summary>How loud a finished clip is made.</summary>
internal enum Loudness
{
    /// <summary>Effects and button sounds: the peak set to the recipe's level.</summary>
    Effect,

    /// <summary>Tunes: about ten decibels under the effects, by their average loudness.</summary>
    Music,
}

/// <summary>
/// How to make one clip: its exact length (known without making it), whether it loops, how loud
/// it ends up, and the making itself. A loop's maker returns a track already closed at its seam.
/// </summary>
internal sealed record Recipe(float Length, Func<Track> Make, bool Loop = false, float PeakDb = -6)
{
    /// <summary>Music's gated loudness, about ten decibels under a typical effect's.</summary>
    public const float MusicLoudnessDb = -30;

    /// <summary>No tune peaks above this, whatever its loudness.</summary>
    public const float MusicPeakDb = -8;

    public Loudness Kind { get; init; } = Loudness.Effect;

    /// <summary>A tune's gated loudness in dBFS.</summary>
    public float LoudnessDb { get; init; } = MusicLoudnessDb;

    /// <summary>The score a tune is played from, for checking it.</summary>
    public Score? Score { get; init; }

    public ClipSamples Render()
    {
        var made = Make();
        // A track made to the clip's length or longer is finished in place: a copy of a tune's
        // length is tens of megabytes that the collector would have to find again.
        var track = made.Fit(Track.Samples(Length));
        try
        {
            if (!Loop)
                track.FadeEnds();
            Level(track);
            return ClipSamples.FromChannels(track.Left, track.Right);
        }
        finally
        {
            // The made samples are stored now: a render kept outside the collector's heap is freed at once.
            track.Dispose();
            made.Dispose();
        }
    }

    private void Level(Track track)
    {
        var peak = track.Peak();
        if (peak <= 0)
            return;
        var gain =
            Kind == Loudness.Music
                ? MathF.Min(
                    Levels.FromDb(LoudnessDb) / MathF.Max(1e-6f, Levels.GatedRms(track.Left, track.Right)),
                    Levels.FromDb(MusicPeakDb) / peak
                )
                : Levels.FromDb(PeakDb) / peak;
        track.Scale(gain);
    }
}
