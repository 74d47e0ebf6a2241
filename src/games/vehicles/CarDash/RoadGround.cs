namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The ground under a road, drawn from its heights the first time the road is shown: strips
/// of texels, each column earth up to the road's line with a band of grass or crust on top.
/// Only the road that is driven is drawn, so the scene holds one road's ground.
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
            top = high + 0.1f;
        int height = (int)MathF.Ceiling((top - bottom) * TexelsPerUnit);
        var texture = new Texture2D(width, height) { name = $"ground {from}" };
        var texels = texture.Pixels;
        var tones = Tones[road.Kind];
        for (int i = 0; i < width; i++)
        for (int j = 0; j < height; j++)
        {
            float y = bottom + (j + 0.5f) / TexelsPerUnit,
                depth = heights[i] - y;
            texels[j * width + i] = Texel(tones, depth, Global(from) + i, Global(y));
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
    private const float Darkening = 4f;

    /// <summary>One texel at a depth under the road's line: soft at the line, then rim, band, lip and earth that darkens with depth, with stones.</summary>
    private static Color32 Texel(Color32[] tones, float depth, int i, int j)
    {
        float edge = Math.Clamp(0.5f + depth * TexelsPerUnit, 0f, 1f);
        if (edge <= 0f)
            return default;
        var tone =
            depth < Rim ? tones[0]
            : depth < Band ? tones[1]
            : depth < Band + 0.1f ? tones[2]
            : Earth(tones, depth, i, j);
        return tone with { a = (byte)(255 * edge) };
    }

    private static Color32 Earth(Color32[] tones, float depth, int i, int j)
    {
        var earth = Mix(tones[3], tones[5], Math.Clamp((depth - Band) / Darkening, 0f, 1f));
        return Stone(i, j) switch
        {
            StoneTexel.Lit => Mix(tones[4], Hex(0xFFFFFF), 0.25f),
            StoneTexel.Body => Mix(tones[4], earth, 0.25f),
            StoneTexel.Shade => Mix(tones[4], tones[5], 0.55f),
            _ => earth,
        };
    }

    private enum StoneTexel
    {
        None,
        Body,
        Lit,
        Shade,
    }

    /// <summary>Cell size, in texels, of the scattered stones; one cell in four holds a stone.</summary>
    private const int StoneCell = 40;

    /// <summary>Round stones of a few sizes scattered in the earth, lit from above, the same every time.</summary>
    private static StoneTexel Stone(int i, int j)
    {
        int cx = i / StoneCell,
            cy = j / StoneCell;
        uint h = (uint)(cx * 73856093 ^ cy * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        if ((h & 3) != 0)
            return StoneTexel.None;
        int r = 5 + (int)(h >> 4 & 7),
            rx = r + 3,
            px = cx * StoneCell + rx + (int)((h >> 8) % (uint)Math.Max(1, StoneCell - 2 * rx)),
            py = cy * StoneCell + r + (int)((h >> 16) % (uint)Math.Max(1, StoneCell - 2 * r));
        float dx = (i - px) / (float)rx,
            dy = (j - py) / (float)r;
        float d = dx * dx + dy * dy;
        if (d >= 1f)
            return StoneTexel.None;
        // Texel rows grow upward in the texture: the lit cap is the top of the stone.
        if (dy > 0.35f && d < 0.55f)
            return StoneTexel.Lit;
        return dy < -0.45f ? StoneTexel.Shade : StoneTexel.Body;
    }

    /// <summary>A place as a whole texel of the road's own grid, positive everywhere, so stones run on across strips.</summary>
    private static int Global(float at) => (int)MathF.Floor(at * TexelsPerUnit) + (1 << 20);

    private static Color32 Mix(Color32 a, Color32 b, float t) =>
        new((byte)(a.r + (b.r - a.r) * t), (byte)(a.g + (b.g - a.g) * t), (byte)(a.b + (b.b - a.b) * t), 255);

    private static Color32 Hex(int rgb) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8 & 255), (byte)(rgb & 255), 255);
}
