using MeltySynth;

namespace Wobbletown.Kit.Sound;

/// <summary>An instrument of the SoundFont, by bank and patch.</summary>
internal readonly record struct Instrument(int Bank, int Patch)
{
    public static readonly Instrument Celesta = new(0, 8);
    public static readonly Instrument Glockenspiel = new(0, 9);
    public static readonly Instrument MusicBox = new(0, 10);
    public static readonly Instrument Vibraphone = new(0, 11);
    public static readonly Instrument Marimba = new(0, 12);
    public static readonly Instrument Xylophone = new(0, 13);
    public static readonly Instrument TubularBells = new(0, 14);
    public static readonly Instrument Accordion = new(0, 21);
    public static readonly Instrument NylonGuitar = new(0, 24);
    public static readonly Instrument AcousticBass = new(0, 32);
    public static readonly Instrument Pizzicato = new(0, 45);
    public static readonly Instrument Harp = new(0, 46);
    public static readonly Instrument Strings = new(0, 48);
    public static readonly Instrument Choir = new(0, 52);
    public static readonly Instrument Trumpet = new(0, 56);
    public static readonly Instrument Tuba = new(0, 58);
    public static readonly Instrument Bassoon = new(0, 70);
    public static readonly Instrument Clarinet = new(0, 71);
    public static readonly Instrument Piccolo = new(0, 72);
    public static readonly Instrument Flute = new(0, 73);
    public static readonly Instrument Recorder = new(0, 74);
    public static readonly Instrument PanFlute = new(0, 75);
    public static readonly Instrument Bottle = new(0, 76);
    public static readonly Instrument Ocarina = new(0, 79);
    public static readonly Instrument Calliope = new(0, 82);
    public static readonly Instrument WarmPad = new(0, 89);
    public static readonly Instrument Kalimba = new(0, 108);
    public static readonly Instrument SteelDrums = new(0, 114);
    public static readonly Instrument Woodblock = new(0, 115);
    public static readonly Instrument Taiko = new(0, 116);
    public static readonly Instrument MelodicTom = new(0, 117);
    public static readonly Instrument ReverseCymbal = new(0, 119);
    public static readonly Instrument Sea = new(0, 122);
    public static readonly Instrument Rain = new(1, 122);
    public static readonly Instrument Stream = new(4, 122);
    public static readonly Instrument Bubbles = new(5, 122);
    public static readonly Instrument Wind = new(3, 122);
    public static readonly Instrument Birds = new(0, 123);
    public static readonly Instrument Dog = new(1, 123);
    public static readonly Instrument Gallop = new(2, 123);
    public static readonly Instrument Birds2 = new(3, 123);
    public static readonly Instrument Creak = new(2, 124);
    public static readonly Instrument Door = new(3, 124);
    public static readonly Instrument WindChime = new(5, 124);
    public static readonly Instrument Helicopter = new(0, 125);
    public static readonly Instrument Engine = new(1, 125);
    public static readonly Instrument Brakes = new(2, 125);
    public static readonly Instrument Siren = new(5, 125);
    public static readonly Instrument Train = new(6, 125);
    public static readonly Instrument Jet = new(7, 125);
    public static readonly Instrument Starship = new(8, 125);
    public static readonly Instrument Applause = new(0, 126);
    public static readonly Instrument Laughing = new(1, 126);
    public static readonly Instrument Footsteps = new(5, 126);

    /// <summary>The drum kit that the drum channel plays, as the SoundFont numbers its bank.</summary>
    public static readonly Instrument DrumKit = new(128, 0);

    /// <summary>Every instrument named here: all that the kit ever plays.</summary>
    public static IReadOnlyList<Instrument> All { get; } =
    [
        .. typeof(Instrument)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Instrument))
            .Select(f => (Instrument)f.GetValue(null)!),
    ];
}

/// <summary>The General MIDI drum keys that the light percussion uses.</summary>
internal static class Drum
{
    public const int Kick = 36;
    public const int SideStick = 37;
    public const int Snare = 38;
    public const int Clap = 39;
    public const int ClosedHat = 42;
    public const int LowTom = 45;
    public const int HighTom = 50;
    public const int Tambourine = 54;
    public const int Cowbell = 56;
    public const int HighBongo = 60;
    public const int LowBongo = 61;
    public const int Cabasa = 69;
    public const int Shaker = 70;
    public const int Claves = 75;
    public const int HighWoodblock = 76;
    public const int LowWoodblock = 77;
    public const int MuteTriangle = 80;
    public const int Triangle = 81;

    /// <summary>Every key named here: all that the drum channel is ever played on.</summary>
    public static IReadOnlySet<int> All { get; } =
        typeof(Drum)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (int)f.GetRawConstantValue()!)
            .ToHashSet();
}

/// <summary>
/// One render's worth of the SoundFont: instruments set on channels and notes placed in time,
/// played through MeltySynth into a track. A synthesiser is made for each render, since one is
/// not safe to share between threads; the SoundFont itself is read once and shared.
/// </summary>
internal sealed class Ensemble
{
    public const int DrumChannel = 9;

    /// <summary>
    /// The SoundFont cut down to the instruments named in <see cref="Instrument"/>: the whole
    /// file's samples are several times what those reach, and would stay in memory for good.
    /// </summary>
    private static readonly Lazy<SoundFont> Font = new(() => Load(KitFiles.SoundFont, Instrument.All));

    [ThreadStatic]
    private static SoundFont? fontOnThisThread;

    /// <summary>Reads only what the instruments, and the drum kit's keys in <see cref="Drum"/>, reach from a SoundFont file.</summary>
    internal static SoundFont Load(string path, IEnumerable<Instrument> instruments) =>
        new(
            new MemoryStream(
                FontSubset.Write(
                    path,
                    instruments.Select(i => (i.Bank, i.Patch)),
                    new Dictionary<(int, int), IReadOnlySet<int>>
                    {
                        [(Instrument.DrumKit.Bank, Instrument.DrumKit.Patch)] = Drum.All,
                    }
                )
            )
        );

    /// <summary>Renders on this thread from another SoundFont until disposed: for comparing fonts.</summary>
    internal static IDisposable PlayingFrom(SoundFont font)
    {
        fontOnThisThread = font;
        return new Restore();
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => fontOnThisThread = null;
    }

    private readonly List<(float At, int Order, Action<Synthesizer> Act)> events = [];
    private readonly bool reverb;

    public Ensemble(bool reverb = true) => this.reverb = reverb;

    /// <summary>Sets a channel's instrument, volume (0..1) and pan (-1..1).</summary>
    public Ensemble Channel(int channel, Instrument instrument, float volume = 1, float pan = 0)
    {
        var vol = (int)Math.Clamp(volume * 127, 0, 127);
        var panValue = (int)Math.Clamp(64 + pan * 63, 0, 127);
        events.Add(
            (
                0,
                0,
                s =>
                {
                    s.ProcessMidiMessage(channel, 0xB0, 0, instrument.Bank);
                    s.ProcessMidiMessage(channel, 0xC0, instrument.Patch, 0);
                    s.ProcessMidiMessage(channel, 0xB0, 7, vol);
                    s.ProcessMidiMessage(channel, 0xB0, 10, panValue);
                    s.ProcessMidiMessage(channel, 0xB0, 91, 40);
                }
            )
        );
        return this;
    }

    /// <summary>Sets the drum channel's volume.</summary>
    public Ensemble Drums(float volume = 1) => Channel(DrumChannel, new Instrument(0, 0), volume);

    public Ensemble Note(int channel, int key, float at, float length, int velocity = 90)
    {
        events.Add((at, 2, s => s.NoteOn(channel, key, velocity)));
        events.Add((at + length, 1, s => s.NoteOff(channel, key)));
        return this;
    }

    /// <summary>Bends a channel's pitch by <paramref name="semitones"/> (within two) at a time.</summary>
    public Ensemble Bend(int channel, float at, float semitones)
    {
        var value = (int)Math.Clamp(8192 + semitones / 2 * 8191, 0, 16383);
        events.Add((at, 1, s => s.ProcessMidiMessage(channel, 0xE0, value & 0x7F, value >> 7)));
        return this;
    }

    public Track Render(float seconds)
    {
        var synth = new Synthesizer(
            fontOnThisThread ?? Font.Value,
            new SynthesizerSettings(Track.Rate) { EnableReverbAndChorus = reverb }
        );
        var track = new Track(seconds);
        var position = 0;
        foreach (var (at, _, act) in events.OrderBy(e => e.At).ThenBy(e => e.Order))
        {
            var frame = Math.Min(track.Frames, Track.Samples(at));
            if (frame > position)
            {
                synth.Render(
                    track.Left.Slice(position, frame - position),
                    track.Right.Slice(position, frame - position)
                );
                position = frame;
            }
            act(synth);
        }
        if (position < track.Frames)
            synth.Render(track.Left[position..], track.Right[position..]);
        return track;
    }
}
