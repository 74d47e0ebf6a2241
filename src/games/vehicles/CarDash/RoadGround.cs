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

    /// <summary>Per kind: rim, band, band's lip, earth, earth's stripes.</summary>
    private static readonly Dictionary<Kit.Cars.CarGarage, Color32[]> Tones = new()
    {
        [Kit.Cars.CarGarage.Skull] =
        [
            Hex(0xA8E89A),
            Hex(0x7FCB6E),
            Hex(0x5FAE58),
            Hex(0x6B5580),
            Hex(0x5E4A72),
        ],
        [Kit.Cars.CarGarage.Monster] =
        [
            Hex(0xF6D79A),
            Hex(0xE8B46A),
            Hex(0xCF9650),
            Hex(0xB7794A),
            Hex(0xA56A3E),
        ],
        [Kit.Cars.CarGarage.Normal] =
        [
            Hex(0x9BE07E),
            Hex(0x5DBB4C),
            Hex(0x45A03C),
            Hex(0xB98A5E),
            Hex(0xA87A4F),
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
            texels[j * width + i] = Texel(tones, depth, i, j);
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

    /// <summary>One texel at a depth under the road's line: soft at the line, then rim, band, lip and striped earth with pebbles.</summary>
    private static Color32 Texel(Color32[] tones, float depth, int i, int j)
    {
        float edge = Math.Clamp(0.5f + depth * TexelsPerUnit, 0f, 1f);
        if (edge <= 0f)
            return default;
        var tone =
            depth < Rim ? tones[0]
            : depth < Band ? tones[1]
            : depth < Band + 0.1f ? tones[2]
            : Striped(depth) || Pebble(i, j) ? tones[4]
            : tones[3];
        return tone with { a = (byte)(255 * edge) };
    }

    private static bool Striped(float depth) =>
        depth is > 1.3f and < 1.55f or > 3.1f and < 3.3f or > 5.4f and < 5.6f;

    /// <summary>Scattered round pebbles in the earth, the same every time.</summary>
    private static bool Pebble(int i, int j)
    {
        int cx = i / 24,
            cy = j / 24;
        uint h = (uint)(cx * 73856093 ^ cy * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        if ((h & 7) != 0)
            return false;
        int px = cx * 24 + 4 + (int)(h >> 8 & 15),
            py = cy * 24 + 4 + (int)(h >> 12 & 15);
        return (i - px) * (i - px) + (j - py) * (j - py) < 16;
    }

    private static Color32 Hex(int rgb) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8 & 255), (byte)(rgb & 255), 255);
}
