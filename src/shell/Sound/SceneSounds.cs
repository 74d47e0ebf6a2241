namespace Wobbletown.Shell;

/// <summary>
/// A scene's own clips, held in its fields, played through the mixer: a clip the scene was
/// not given, or a scene opened without the mixer, is simply silent.
/// </summary>
public static class SceneSounds
{
    /// <summary>Plays a clip once, after <paramref name="delay"/> seconds; it may sound over itself.</summary>
    public static void Play(AudioClip? clip, float delay = 0f)
    {
        if (clip is not null)
            SoundManager.instance?.PlaySfxSound(clip, isLoop: false, canPlaySameAudio: true, delay);
    }

    /// <summary>Plays a clip over and over, once however often it is asked for.</summary>
    public static void Loop(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.PlayLoop(clip);
    }

    /// <summary>Stops every playing of a clip.</summary>
    public static void Stop(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.StopSfx(clip);
    }
}
