namespace Wobbletown.Kit;

/// <summary>The white pictures on round buttons; each is a group of the buttons' art file.</summary>
public enum Pictogram
{
    Back,
    Home,
    Replay,
    Next,
    Play,
    Pause,
    Stop,
    Record,
    Settings,
    Close,
    SoundOn,
    SoundOff,
    MusicOn,
    MusicOff,
    Lock,
    Star,
    Plus,
    Check,
    Share,
    Camera,
    Globe,
    Trash,
    Sun,
    Moon,
    Piano,
    Flute,
    Microphone,
    Paw,
    Fan,
    Bottle,
    Sponge,
    Shower,
    Towel,
}

internal static class Pictograms
{
    /// <summary>The group id of a pictogram: its name in lower case, words joined by a hyphen.</summary>
    public static string GroupId(Pictogram pictogram) =>
        pictogram switch
        {
            Pictogram.SoundOn => "sound-on",
            Pictogram.SoundOff => "sound-off",
            Pictogram.MusicOn => "music-on",
            Pictogram.MusicOff => "music-off",
            _ => pictogram.ToString().ToLowerInvariant(),
        };
}
