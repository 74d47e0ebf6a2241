namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The ground under a road, drawn from its heights the first time the road is shown: strips
/// of texels, each column earth up to the road's line with a band of grass or crust on top,
/// tufts and flowers standing on its edge, roots hanging under it, and the earth in wavy layers
/// with stones, darkening with depth. Only the road that is driven is drawn, so the scene holds
/// one road's ground.
/// </summary>
public sealed class RoadGround : Behaviour
{
    /// <summary>Texels a unit: the ground has no detail finer than that.</summary>
    public const int TexelsPerUnit = 32;

    public const float StripWidth = 8f;

    /// <summary>How far below the lowest point of a strip its earth reaches, under any view of it.</summary>
    public const float Depth = 9f;

    /// <summary>The top band's depth, and its lighter rim.</summary>
    private const float Band = 0.34f,
        Rim = 0.07f;

    public RoadPlan? plan;
    public int sortingOrder;

    private bool drawn;

    /// <summary>Per kind: rim, band, band's lip, earth, its stones, and the deep earth it darkens to.</summary>
    private static readonly Dictionary<Kit.Cars.CarGarage, Color32[]> Tones = new()
    {
        [Kit.Cars.CarGarage.Skull] =
        [
            Hex(0xA8E89A),
            Hex(0x7FCB6E),
            Hex(0x5FAE58),
            Hex(0x6B5580),
            Hex(0x8A76A0),
            Hex(0x4E3D60),
        ],
        [Kit.Cars.CarGarage.Monster] =
        [
            Hex(0xF6D79A),
            Hex(0xE8B46A),
            Hex(0xCF9650),
            Hex(0xC4844F),
            Hex(0xE0A874),
            Hex(0x9A5E36),
        ],
        [Kit.Cars.CarGarage.Normal] =
        [
            Hex(0x9BE07E),
            Hex(0x5DBB4C),
            Hex(0x45A03C),
            Hex(0xC39464),
            Hex(0xDDB88C),
            Hex(0x966A44),
        ],
    };

    protected override void OnStart()
    {
        if (drawn || plan is null)
            return;
        drawn = true;
        for (float x = -CarDashRoads.BehindStart; x < plan.Length + CarDashRoads.PastEnd; x += StripWidth)
            Node.Children.Add(Strip(plan, x));
    }

    private Node Strip(RoadPlan road, float from)
    {
        int width = (int)(StripWidth * TexelsPerUnit);
        float low = float.MaxValue,
            high = float.MinValue;
        var heights = new float[width];
        for (int i = 0; i < width; i++)
        {
            heights[i] = road.Height(from + (i + 0.5f) / TexelsPerUnit);
            low = MathF.Min(low, heights[i]);
            high = MathF.Max(high, heights[i]);
        }
        float bottom = low - Depth,
            top = high + Growth + 0.05f;
        int height = (int)MathF.Ceiling((top - bottom) * TexelsPerUnit);
        var texture = new Texture2D(width, height) { name = $"ground {from}" };
        var texels = texture.Pixels;
        var tones = Tones[road.Kind];
        for (int i = 0; i < width; i++)
        {
            var column = Column.At(Global(from) + i);
            for (int j = 0; j < height; j++)
            {
                float y = bottom + (j + 0.5f) / TexelsPerUnit,
                    depth = heights[i] - y;
                texels[j * width + i] = Texel(road.Kind, tones, depth, column, Global(y));
            }
        }
        texture.MarkDirty();
        texture.Apply();
        var sprite = new Sprite(texture.name, texture, new Vector2(0.5f, 0.5f), TexelsPerUnit);
        return new Node("strip")
        {
            LocalPosition = new(from + StripWidth / 2, (bottom + top) / 2, 0.2f),
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = sortingOrder },
            },
        };
    }

    /// <summary>The earth darkens from under the band to its deep tone over this depth: the ground has depth, not stripes.</summary>
    private const float Darkening = 2.6f;

    /// <summary>One texel at a depth under the road's line: what grows on the line, then rim, band, lip and earth that darkens with depth, with roots, layers and stones.</summary>
    /// <summary>What a column of texels shares from top to bottom: its place, the foot of its grass and the wave of the earth's layers.</summary>
    private readonly record struct Column(int I, float GrassFoot, float Wave)
    {
        public static Column At(int i) =>
            new(
                i,
                // The grass hangs over the earth in soft scallops.
                Band + Scallop * MathF.Abs(MathF.Sin(i * MathF.PI / ScallopWidth)),
                0.22f * MathF.Sin(i * 0.019f)
            );
    }

    private static Color32 Texel(Kit.Cars.CarGarage kind, Color32[] tones, float depth, Column column, int j)
    {
        int i = column.I;
        if (depth < 0f)
            return Growing(kind, tones, -depth, i);
        float edge = Cover(depth, 0f);
        float band = column.GrassFoot;
        // Each edge between the layers blends over one texel, so the scallops and the rim stay smooth when magnified.
        var below = Root(depth - Band, i) ? Mix(tones[4], tones[5], 0.4f) : Earth(tones, depth, column, j);
        var tone = Mix(tones[0], tones[1], Cover(depth, Rim));
        tone = Mix(tone, tones[2], Cover(depth, band));
        tone = Mix(tone, below, Cover(depth, band + 0.07f));
        return tone with { a = (byte)(255 * edge) };
    }

    /// <summary>How much of a texel at <paramref name="depth"/> lies below an edge at <paramref name="at"/>: 0 above it, 1 below, blended across one texel.</summary>
    private static float Cover(float depth, float at) =>
        Math.Clamp(0.5f + (depth - at) * TexelsPerUnit, 0f, 1f);

    /// <summary>How deep the grass's scallops hang, and how wide each is, in texels.</summary>
    private const float Scallop = 0.09f,
        ScallopWidth = 22f;

    /// <summary>How high the tufts and flowers on the ground's edge grow above the road's line.</summary>
    private const float Growth = 0.72f;

    /// <summary>Cells, in texels, of the tufts of grass and of the flowers along the edge.</summary>
    private const int TuftCell = 30,
        FlowerCell = 97;

    /// <summary>Per kind, the flowers' petals: the garden's, the night's, the desert's.</summary>
    private static readonly Dictionary<Kit.Cars.CarGarage, Color32[]> Petals = new()
    {
        [Kit.Cars.CarGarage.Skull] = [Hex(0xFFB347), Hex(0xD9B8FF), Hex(0xFFFFFF)],
        [Kit.Cars.CarGarage.Monster] = [Hex(0xFF6F61), Hex(0xFFD23D), Hex(0xFF9ECF)],
        [Kit.Cars.CarGarage.Normal] = [Hex(0xFFFFFF), Hex(0xFF8FB8), Hex(0xFFD23D)],
    };

    /// <summary>
    /// A texel <paramref name="height"/> above the road's line: a flower's head or stem, a blade of
    /// a tuft, or the air; the same every time, so the edge runs on across strips.
    /// </summary>
    private static Color32 Growing(Kit.Cars.CarGarage kind, Color32[] tones, float height, int i)
    {
        float texel = height * TexelsPerUnit;
        uint f = Hash(i / FlowerCell, 7);
        if ((f & 1) == 0)
        {
            int stem = i / FlowerCell * FlowerCell + 20 + (int)(f >> 4) % (FlowerCell - 40);
            int head = 14 + (int)(f >> 12 & 3);
            float dx = i + 0.5f - (stem + 1f),
                dy = texel - head,
                from = MathF.Sqrt(dx * dx + dy * dy);
            const float radius = 5.5f;
            if (from < radius + 0.5f)
            {
                var petals = Petals[kind];
                var flower = Mix(
                    Hex(0xFFB020),
                    petals[(int)(f >> 16) % petals.Length],
                    Math.Clamp(from - 2f, 0f, 1f)
                );
                return flower with { a = (byte)(255 * Math.Clamp(radius + 0.5f - from, 0f, 1f)) };
            }
            if (MathF.Abs(dx) < 1.2f && texel < head)
                return tones[2] with { a = (byte)(255 * Math.Clamp(1.7f - MathF.Abs(dx), 0f, 1f)) };
        }
        uint t = Hash(i / TuftCell, 3);
        if (t % 3 != 0)
            return default;
        // A tuft: three pointed blades side by side, the middle one tallest.
        int middle = i / TuftCell * TuftCell + TuftCell / 2 + (int)(t >> 4 & 7) - 3;
        float tall = 0f;
        for (int blade = -1; blade <= 1; blade++)
        {
            float at = middle + blade * 4.5f,
                bladeHeight = (blade == 0 ? 13f : 9f) + (t >> (8 + 2 * (blade + 1)) & 3);
            tall = MathF.Max(tall, bladeHeight * (1f - MathF.Abs(i + 0.5f - at) / 3f));
        }
        if (tall <= 0f)
            return default;
        var green = Mix(tones[1], tones[0], Math.Clamp(texel / tall * 2f - 0.5f, 0f, 1f));
        return green with { a = (byte)(255 * Math.Clamp(tall - texel + 0.5f, 0f, 1f)) };
    }

    /// <summary>Cells, in texels, of the roots hanging under the grass, and how deep the longest reaches.</summary>
    private const int RootCell = 83;
    private const float RootReach = 1.3f;

    /// <summary>Whether a texel <paramref name="below"/> the band's foot lies on a root: a thin wavy line that tapers as it goes down.</summary>
    private static bool Root(float below, int i)
    {
        uint h = Hash(i / RootCell, 11);
        if ((h & 1) == 0)
            return false;
        float length = RootReach * (0.45f + (h >> 4 & 7) / 12f);
        if (below > length)
            return false;
        float start = i / RootCell * RootCell + 12 + (h >> 8) % (RootCell - 24);
        float centre =
            start + MathF.Sin(below * 7f + (h & 15)) * 3f + below * ((h >> 20 & 1) == 0 ? 4f : -4f);
        float half = 0.8f + 1.8f * (1f - below / length);
        if (MathF.Abs(i - centre) < half)
            return true;
        // One rootlet leaves it halfway down, slanting off to the other side.
        float fork = length * 0.45f;
        if (below < fork || below > fork + 0.35f)
            return false;
        float twig = centre + (below - fork) * ((h >> 20 & 1) == 0 ? -26f : 26f);
        return MathF.Abs(i - twig) < 1f;
    }

    /// <summary>The earth's layers: this deep each, their edges waving along the road.</summary>
    private const float LayerDepth = 1.35f;

    private static Color32 Earth(Color32[] tones, float depth, Column column, int j)
    {
        var earth = Mix(tones[3], tones[5], Math.Clamp((depth - Band) / Darkening, 0f, 1f));
        // Every other layer is lighter; the change between two blends over a few texels, so the
        // layers' wavy edges stay smooth when magnified.
        float layered = (depth - Band + column.Wave) / LayerDepth;
        float lighter = Math.Clamp(MathF.Sin(layered * MathF.PI) * LayerSharpness, -1f, 1f);
        earth = Mix(earth, tones[4], 0.2f - 0.2f * lighter);
        if (Stone(column.I, j) is not { } stone)
            return earth;
        // Every other stone is paler, so the earth holds pebbles of two kinds; each is lit from above.
        var body = stone.Pale ? Mix(tones[4], Hex(0xFFFFFF), 0.3f) : tones[4];
        var lit = Mix(Mix(body, tones[5], 0.45f), Mix(body, Hex(0xFFFFFF), 0.3f), stone.Light);
        return Mix(earth, lit, stone.Cover);
    }

    /// <summary>How sharply one earth layer turns into the next: higher is a harder edge.</summary>
    private const float LayerSharpness = 5f;

    /// <summary>Cell size, in texels, of the scattered stones; one cell in three holds a stone.</summary>
    private const int StoneCell = 44;

    /// <summary>
    /// Round stones of a few sizes scattered in the earth, the same every time: how much of a
    /// texel a stone covers (its rim blended over a texel), how lit it is there (bright at its
    /// top, dark at its foot) and whether it is a pale one.
    /// </summary>
    private static (float Cover, float Light, bool Pale)? Stone(int i, int j)
    {
        int cx = i / StoneCell,
            cy = j / StoneCell;
        uint h = Hash(cx, cy);
        if (h % 3 != 0)
            return null;
        int r = 5 + (int)(h >> 4 & 7) + (int)(h >> 24 & 3),
            rx = r + 3,
            px = cx * StoneCell + rx + (int)((h >> 8) % (uint)Math.Max(1, StoneCell - 2 * rx)),
            py = cy * StoneCell + r + (int)((h >> 16) % (uint)Math.Max(1, StoneCell - 2 * r));
        float dx = (i + 0.5f - px) / rx,
            dy = (j + 0.5f - py) / r;
        float reach = MathF.Sqrt(dx * dx + dy * dy);
        float cover = Math.Clamp((1f - reach) * r + 0.5f, 0f, 1f);
        if (cover <= 0f)
            return null;
        // Texel rows grow upward in the texture: the lit cap is the top of the stone.
        float light = Math.Clamp(0.5f + dy * 0.7f - dx * 0.15f, 0f, 1f);
        return (cover, light, (h >> 28 & 1) == 1);
    }

    /// <summary>A well-stirred number for a cell, the same every time.</summary>
    private static uint Hash(int x, int y)
    {
        uint h = (uint)(x * 73856093 ^ y * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return h;
    }

    /// <summary>A place as a whole texel of the road's own grid, positive everywhere, so stones run on across strips.</summary>
    private static int Global(float at) => (int)MathF.Floor(at * TexelsPerUnit) + (1 << 20);

    private static Color32 Mix(Color32 a, Color32 b, float t) =>
        new((byte)(a.r + (b.r - a.r) * t), (byte)(a.g + (b.g - a.g) * t), (byte)(a.b + (b.b - a.b) * t), 255);

    private static Color32 Hex(int rgb) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8 & 255), (byte)(rgb & 255), 255);
}
