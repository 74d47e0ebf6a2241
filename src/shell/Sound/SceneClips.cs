namespace Wobbletown.Shell;

/// <summary>
/// A scene's own clips, played through the mixer by the rules that hold them: a clip the scene
/// left unset, or a scene played with no mixer, plays nothing.
/// </summary>
public static class SceneClips
{
    public static void Play(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.PlayEffect(clip);
    }

    /// <summary>Loops the clip, unless it already plays.</summary>
    public static void Loop(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.PlayLoop(clip);
    }

    public static void Stop(AudioClip? clip)
    {
        if (clip is not null)
            SoundManager.instance?.StopSfx(clip);
    }
}
