using System.Buffers.Binary;
using System.Text;

namespace Wobbletown.Kit.Sound;

/// <summary>
/// Writes, in memory, a SoundFont that holds only the presets the kit plays: their zones, the
/// instruments those reach, and the stretches of sample data those reach, moved up against each
/// other with the sample headers renumbered to match. Everything the synthesiser reads for
/// those presets is copied byte for byte, so they sound exactly as they do from the whole file,
/// which would otherwise keep all of its General MIDI samples in memory for the program's life.
/// </summary>
internal static class FontSubset
{
    private const int PresetSize = 38;
    private const int BagSize = 4;
    private const int ModulatorSize = 10;
    private const int GeneratorSize = 4;
    private const int InstrumentSize = 22;
    private const int SampleSize = 46;

    /// <summary>The silence that follows every sample, which a looping voice may read past its end.</summary>
    private const int Guard = 46;

    // Generator numbers that point at things or move a sample's addresses.
    private const int StartOffset = 0;
    private const int EndOffset = 1;
    private const int LoopStartOffset = 2;
    private const int LoopEndOffset = 3;
    private const int StartCoarseOffset = 4;
    private const int EndCoarseOffset = 12;
    private const int LoopStartCoarseOffset = 45;
    private const int LoopEndCoarseOffset = 50;
    private const int InstrumentGenerator = 41;
    private const int KeyRange = 43;
    private const int SampleGenerator = 53;

    /// <summary>
    /// The subset of the SoundFont file at <paramref name="path"/> for these (bank, patch) pairs.
    /// A preset named in <paramref name="keysPlayed"/> is only ever played on those keys, so its
    /// zones for other keys, and what only they reach, are left out: a drum kit has a sample for
    /// every key, of which the light percussion plays a few.
    /// </summary>
    public static byte[] Write(
        string path,
        IEnumerable<(int Bank, int Patch)> presets,
        IReadOnlyDictionary<(int Bank, int Patch), IReadOnlySet<int>>? keysPlayed = null
    )
    {
        using var file = File.OpenRead(path);
        return Write(file, presets, keysPlayed ?? new Dictionary<(int, int), IReadOnlySet<int>>());
    }

    private static byte[] Write(
        Stream file,
        IEnumerable<(int Bank, int Patch)> presets,
        IReadOnlyDictionary<(int Bank, int Patch), IReadOnlySet<int>> keysPlayed
    )
    {
        var chunks = Chunks(file);
        var hydra = Lists(file, chunks["pdta"]);
        var wanted = presets.ToHashSet();
        var source = new Hydra(hydra);

        var output = new Hydra();
        var instrumentMap = new Dictionary<int, int>();
        var sampleMap = new Dictionary<int, int>();
        var usedInstruments = new List<int>();
        var usedSamples = new List<int>();

        // Presets, in the file's order, then the instruments and samples they reach, each in the
        // order first reached.
        var presetCount = source.Count("phdr", PresetSize) - 1;
        var keptPresets = new List<int>();
        // The keys each kept preset and each instrument reached is played on; null for all.
        var presetKeys = new Dictionary<int, IReadOnlySet<int>?>();
        var instrumentKeys = new Dictionary<int, HashSet<int>?>();
        for (var p = 0; p < presetCount; p++)
        {
            var record = source.Record("phdr", PresetSize, p);
            var key = (Bank: U16(record, 22), Patch: U16(record, 20));
            if (!wanted.Contains(key))
                continue;
            keptPresets.Add(p);
            presetKeys[p] = keysPlayed.GetValueOrDefault(key);
        }
        var droppedPresetZones = new HashSet<int>();
        var droppedInstrumentZones = new HashSet<int>();
        foreach (var p in keptPresets)
        foreach (var (bag, zone) in Zones(source, "phdr", PresetSize, 24, "pbag", "pgen", p))
        {
            var keys = presetKeys[p];
            if (!Plays(zone, InstrumentGenerator, keys))
            {
                droppedPresetZones.Add(bag);
                continue;
            }
            foreach (var (oper, amount) in zone)
            {
                if (oper != InstrumentGenerator)
                    continue;
                if (instrumentMap.TryAdd(amount, usedInstruments.Count))
                {
                    usedInstruments.Add(amount);
                    instrumentKeys[amount] = keys is null ? null : [];
                }
                if (keys is null)
                    instrumentKeys[amount] = null;
                else
                    instrumentKeys[amount]?.UnionWith(keys);
            }
        }
        var sounding = new HashSet<int>();
        foreach (var i in usedInstruments)
        foreach (var (bag, zone) in Zones(source, "inst", InstrumentSize, 20, "ibag", "igen", i))
        {
            if (!Plays(zone, SampleGenerator, instrumentKeys[i]))
            {
                droppedInstrumentZones.Add(bag);
                continue;
            }
            foreach (var (oper, amount) in zone)
            {
                if (oper != SampleGenerator)
                    continue;
                sounding.Add(i);
                if (sampleMap.TryAdd(amount, usedSamples.Count))
                    usedSamples.Add(amount);
            }
        }

        // An instrument none of whose zones sounds on the keys played is left out, with the
        // preset zones that point at it.
        foreach (var p in keptPresets)
        foreach (var (bag, zone) in Zones(source, "phdr", PresetSize, 24, "pbag", "pgen", p))
            if (zone.Any(g => g.Oper == InstrumentGenerator && !sounding.Contains(g.Amount)))
                droppedPresetZones.Add(bag);
        usedInstruments.RemoveAll(i => !sounding.Contains(i));
        instrumentMap.Clear();
        foreach (var i in usedInstruments)
            instrumentMap[i] = instrumentMap.Count;

        CopyLevel(
            source,
            output,
            "phdr",
            PresetSize,
            24,
            "pbag",
            "pmod",
            "pgen",
            keptPresets,
            droppedPresetZones,
            instrumentMap,
            InstrumentGenerator
        );
        CopyLevel(
            source,
            output,
            "inst",
            InstrumentSize,
            20,
            "ibag",
            "imod",
            "igen",
            usedInstruments,
            droppedInstrumentZones,
            sampleMap,
            SampleGenerator
        );

        var samples = Lists(file, chunks["sdta"])["smpl"];
        var (blocks, shift) = SampleBlocks(
            samples.Length / 2,
            source,
            usedInstruments,
            droppedInstrumentZones,
            usedSamples
        );
        foreach (var s in usedSamples)
        {
            var record = source.Record("shdr", SampleSize, s).ToArray();
            for (var field = 20; field < 36; field += 4)
                BinaryPrimitives.WriteUInt32LittleEndian(
                    record.AsSpan(field),
                    (uint)(BinaryPrimitives.ReadUInt32LittleEndian(record.AsSpan(field)) + shift[s])
                );
            var link = U16(record, 42);
            BinaryPrimitives.WriteUInt16LittleEndian(
                record.AsSpan(42),
                (ushort)(sampleMap.TryGetValue(link, out var newLink) ? newLink : 0)
            );
            output.Add("shdr", record);
        }
        output.Add("shdr", source.Record("shdr", SampleSize, source.Count("shdr", SampleSize) - 1).ToArray());

        return Riff(chunks["INFO"].Bytes, file, samples.Offset, blocks, output);
    }

    /// <summary>The generators of each zone of one preset or instrument, as (operator, amount) pairs.</summary>
    private static IEnumerable<(int Bag, List<(int Oper, int Amount)> Generators)> Zones(
        Hydra source,
        string headers,
        int headerSize,
        int bagField,
        string bags,
        string generators,
        int index
    )
    {
        var first = U16(source.Record(headers, headerSize, index), bagField);
        var last = U16(source.Record(headers, headerSize, index + 1), bagField);
        for (var b = first; b < last; b++)
        {
            var from = U16(source.Record(bags, BagSize, b), 0);
            var to = U16(source.Record(bags, BagSize, b + 1), 0);
            var zone = new List<(int, int)>();
            for (var g = from; g < to; g++)
            {
                var gen = source.Record(generators, GeneratorSize, g);
                zone.Add((U16(gen, 0), U16(gen, 2)));
            }
            yield return (b, zone);
        }
    }

    /// <summary>
    /// Copies the chosen headers of one level (presets or instruments) with their bags,
    /// modulators and generators, renumbering the bag indices and the generator that points at
    /// the level below.
    /// </summary>
    private static void CopyLevel(
        Hydra source,
        Hydra output,
        string headers,
        int headerSize,
        int bagField,
        string bags,
        string modulators,
        string generators,
        List<int> chosen,
        HashSet<int> dropped,
        Dictionary<int, int> below,
        int pointer
    )
    {
        var bagCount = 0;
        var modCount = 0;
        var genCount = 0;
        foreach (var index in chosen)
        {
            var header = source.Record(headers, headerSize, index).ToArray();
            var first = U16(header, bagField);
            var last = U16(source.Record(headers, headerSize, index + 1), bagField);
            BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(bagField), (ushort)bagCount);
            output.Add(headers, header);
            for (var b = first; b < last; b++)
            {
                if (dropped.Contains(b))
                    continue;
                var bag = source.Record(bags, BagSize, b);
                var next = source.Record(bags, BagSize, b + 1);
                output.Add(bags, Bag(genCount, modCount));
                bagCount++;
                for (var g = U16(bag, 0); g < U16(next, 0); g++)
                {
                    var gen = source.Record(generators, GeneratorSize, g).ToArray();
                    if (U16(gen, 0) == pointer)
                        BinaryPrimitives.WriteUInt16LittleEndian(gen.AsSpan(2), (ushort)below[U16(gen, 2)]);
                    output.Add(generators, gen);
                    genCount++;
                }
                for (var m = U16(bag, 2); m < U16(next, 2); m++)
                {
                    output.Add(modulators, source.Record(modulators, ModulatorSize, m).ToArray());
                    modCount++;
                }
            }
        }
        // The closing records: a header that ends the last one's bags, and the terminal bag,
        // modulator and generator.
        var terminal = source.Record(headers, headerSize, source.Count(headers, headerSize) - 1).ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(terminal.AsSpan(bagField), (ushort)bagCount);
        output.Add(headers, terminal);
        output.Add(bags, Bag(genCount, modCount));
        output.Add(modulators, new byte[ModulatorSize]);
        output.Add(generators, new byte[GeneratorSize]);
    }

    /// <summary>
    /// Whether a zone can sound on one of the keys: a zone that points at nothing below is a
    /// global zone, which every zone of its preset or instrument takes its defaults from.
    /// </summary>
    private static bool Plays(List<(int Oper, int Amount)> zone, int pointer, IReadOnlySet<int>? keys)
    {
        if (keys is null || zone.All(g => g.Oper != pointer))
            return true;
        var range = zone.Where(g => g.Oper == KeyRange).Select(g => (int?)g.Amount).FirstOrDefault();
        if (range is not { } r)
            return true;
        var (low, high) = (r & 0xFF, r >> 8);
        return keys.Any(k => k >= low && k <= high);
    }

    private static byte[] Bag(int generator, int modulator)
    {
        var bag = new byte[BagSize];
        BinaryPrimitives.WriteUInt16LittleEndian(bag, (ushort)generator);
        BinaryPrimitives.WriteUInt16LittleEndian(bag.AsSpan(2), (ushort)modulator);
        return bag;
    }

    /// <summary>
    /// Finds the stretches of sample data that the chosen samples reach, taking in the address
    /// offsets their zones give and the guard of silence after, merged where they overlap; gives
    /// them in file order, as sample numbers, and for each sample how far its addresses move.
    /// </summary>
    private static (List<(long From, long To)> Blocks, Dictionary<int, long> Shift) SampleBlocks(
        long total,
        Hydra source,
        List<int> instruments,
        HashSet<int> dropped,
        List<int> samples
    )
    {
        var reach = new Dictionary<int, (long From, long To)>();
        foreach (var s in samples)
        {
            var header = source.Record("shdr", SampleSize, s);
            long start = U32(header, 20),
                end = U32(header, 24),
                loopStart = U32(header, 28),
                loopEnd = U32(header, 32);
            reach[s] = (Math.Min(start, loopStart), Math.Max(end, loopEnd));
        }
        foreach (var i in instruments)
        {
            var zones = Zones(source, "inst", InstrumentSize, 20, "ibag", "igen", i)
                .Where(z => !dropped.Contains(z.Bag))
                .Select(z => z.Generators)
                .ToList();
            // A first zone without a sample is the instrument's global zone: its offsets stand
            // for every zone that does not give its own.
            var global = zones.Count > 0 && zones[0].All(g => g.Oper != SampleGenerator) ? zones[0] : [];
            foreach (var zone in zones)
            {
                var sample = zone.Where(g => g.Oper == SampleGenerator)
                    .Select(g => (int?)g.Amount)
                    .LastOrDefault();
                if (sample is not { } s)
                    continue;
                long Amount(int oper) =>
                    zone.Concat(global)
                        .Where(g => g.Oper == oper)
                        .Select(g => (long)(short)g.Amount)
                        .FirstOrDefault();
                long Offset(int fine, int coarse) => Amount(fine) + 32768L * Amount(coarse);
                var header = source.Record("shdr", SampleSize, s);
                long[] addresses =
                [
                    U32(header, 20) + Offset(StartOffset, StartCoarseOffset),
                    U32(header, 24) + Offset(EndOffset, EndCoarseOffset),
                    U32(header, 28) + Offset(LoopStartOffset, LoopStartCoarseOffset),
                    U32(header, 32) + Offset(LoopEndOffset, LoopEndCoarseOffset),
                ];
                var (from, to) = reach[s];
                reach[s] = (Math.Min(from, addresses.Min()), Math.Max(to, addresses.Max()));
            }
        }

        // Stretches in file order, each from a sample's first reachable point to its guard's end.
        var stretches = samples
            .Select(s =>
                (
                    Sample: s,
                    From: Math.Clamp(reach[s].From, 0, total),
                    To: Math.Clamp(reach[s].To + Guard + 1, 0, total)
                )
            )
            .OrderBy(x => x.From)
            .ToList();
        var blocks = new List<(long From, long To)>();
        var shift = new Dictionary<int, long>();
        long blockFrom = -1,
            blockTo = -1,
            blockAt = 0;
        void Close()
        {
            if (blockTo <= blockFrom)
                return;
            blocks.Add((blockFrom, blockTo));
            blockAt += blockTo - blockFrom;
        }
        foreach (var (s, from, to) in stretches)
        {
            if (from > blockTo)
            {
                Close();
                blockFrom = from;
                blockTo = to;
            }
            else
                blockTo = Math.Max(blockTo, to);
            shift[s] = blockAt - blockFrom;
        }
        Close();
        return (blocks, shift);
    }

    /// <summary>
    /// The whole subset file, written straight into one array of its final size: the sample data
    /// is most of it, and is read from the file into its place with no copy between.
    /// </summary>
    private static byte[] Riff(
        byte[] info,
        Stream file,
        long samplesAt,
        List<(long From, long To)> blocks,
        Hydra hydra
    )
    {
        var tables = Hydra.Order.Select(id => (Id: id, Bytes: hydra.Bytes(id))).ToList();
        var smpl = 2 * (blocks.Sum(b => b.To - b.From) + Guard);
        var sdta = 4 + Chunked(smpl);
        var pdta = 4 + tables.Sum(t => Chunked(t.Bytes.Length));
        var body = 4 + Chunked(info.Length) + Chunked(sdta) + Chunked(pdta);
        var riff = new byte[Chunked(body)];
        var at = 0;
        void Id(string id) => at += Encoding.ASCII.GetBytes(id, riff.AsSpan(at));
        void Head(string id, long length)
        {
            Id(id);
            BinaryPrimitives.WriteUInt32LittleEndian(riff.AsSpan(at), (uint)length);
            at += 4;
        }
        void Chunk(string id, byte[] content)
        {
            Head(id, content.Length);
            content.CopyTo(riff.AsSpan(at));
            at += content.Length + content.Length % 2;
        }
        Head("RIFF", body);
        Id("sfbk");
        Chunk("LIST", info);
        Head("LIST", sdta);
        Id("sdta");
        Head("smpl", smpl);
        foreach (var (from, to) in blocks)
        {
            file.Position = samplesAt + from * 2;
            file.ReadExactly(riff.AsSpan(at, (int)(to - from) * 2));
            at += (int)(to - from) * 2;
        }
        // The guard after the last sample is already silence, as the array is made.
        at += Guard * 2;
        Head("LIST", pdta);
        Id("pdta");
        foreach (var (id, bytes) in tables)
            Chunk(id, bytes);
        return at == riff.Length
            ? riff
            : throw new InvalidOperationException("a SoundFont subset of the wrong size");
    }

    /// <summary>A chunk's whole size: its head, its content and the pad byte that keeps it even.</summary>
    private static int Chunked(long content) => (int)(8 + content + content % 2);

    private sealed record Chunk(long Offset, int Length, byte[] Bytes);

    /// <summary>The top-level lists of the file (INFO, sdta, pdta) by their type; INFO is read whole.</summary>
    private static Dictionary<string, Chunk> Chunks(Stream file)
    {
        Span<byte> head = stackalloc byte[12];
        file.Position = 0;
        file.ReadExactly(head);
        if (!head[..4].SequenceEqual("RIFF"u8) || !head[8..].SequenceEqual("sfbk"u8))
            throw new InvalidDataException("not a SoundFont");
        var chunks = new Dictionary<string, Chunk>();
        while (file.Position + 12 <= file.Length)
        {
            file.ReadExactly(head);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(head[4..8]);
            var type = Encoding.ASCII.GetString(head[8..]);
            var at = file.Position;
            byte[] bytes = [];
            if (type == "INFO")
            {
                file.Position = at - 4;
                bytes = new byte[length];
                file.ReadExactly(bytes);
            }
            chunks[type] = new Chunk(at, length - 4, bytes);
            file.Position = at + length - 4 + (length % 2);
        }
        foreach (var type in (string[])["INFO", "sdta", "pdta"])
            if (!chunks.ContainsKey(type))
                throw new InvalidDataException($"a SoundFont without its {type} list");
        return chunks;
    }

    /// <summary>The sub-chunks of one list; those of the hydra are read, the sample data only located.</summary>
    private static Dictionary<string, Chunk> Lists(Stream file, Chunk list)
    {
        Span<byte> head = stackalloc byte[8];
        var chunks = new Dictionary<string, Chunk>();
        file.Position = list.Offset;
        var end = list.Offset + list.Length;
        while (file.Position + 8 <= end)
        {
            file.ReadExactly(head);
            var id = Encoding.ASCII.GetString(head[..4]);
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);
            var at = file.Position;
            byte[] bytes = [];
            if (id != "smpl" && id != "sm24")
            {
                bytes = new byte[length];
                file.ReadExactly(bytes);
            }
            chunks[id] = new Chunk(at, length, bytes);
            file.Position = at + length + (length % 2);
        }
        return chunks;
    }

    /// <summary>The nine record arrays of a SoundFont's hydra, read from a file or being written.</summary>
    private sealed class Hydra
    {
        public static readonly string[] Order =
        [
            "phdr",
            "pbag",
            "pmod",
            "pgen",
            "inst",
            "ibag",
            "imod",
            "igen",
            "shdr",
        ];

        private readonly Dictionary<string, byte[]> read = [];
        private readonly Dictionary<string, MemoryStream> written = [];

        public Hydra()
        {
            foreach (var id in Order)
                written[id] = new MemoryStream();
        }

        public Hydra(Dictionary<string, Chunk> chunks)
        {
            foreach (var id in Order)
                read[id] = chunks.TryGetValue(id, out var chunk)
                    ? chunk.Bytes
                    : throw new InvalidDataException($"a SoundFont without its {id} records");
        }

        public int Count(string id, int size) => read[id].Length / size;

        public ReadOnlySpan<byte> Record(string id, int size, int index) =>
            read[id].AsSpan(index * size, size);

        public void Add(string id, byte[] record) => written[id].Write(record);

        public byte[] Bytes(string id) => written[id].ToArray();
    }

    private static int U16(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) =>
        BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
}
