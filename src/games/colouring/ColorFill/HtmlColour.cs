/*
 * Turns colour text into a Color32 by one of two routes: a lookup in a table of names, or a
 * hexadecimal number read after a leading #. TryParse gives opaque alpha to a number that lacks
 * it, so one unpacker serves both short forms and another both long ones. Bad text gives false,
 * but null text throws.
 */
using System.Globalization;

namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>
/// Colours written as HTML writes them: "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA", or one of the
/// basic colour names. Anything else does not parse and gives clear black.
/// </summary>
public static class HtmlColour
{
    /// <summary>
    /// Keys match in any letter case, but surrounding spaces are not trimmed, so " red" is not
    /// found.
    /// </summary>
    private static readonly Dictionary<string, Color32> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(255, 0, 0, 255),
        ["cyan"] = new(0, 255, 255, 255),
        ["aqua"] = new(0, 255, 255, 255),
        ["blue"] = new(0, 0, 255, 255),
        ["darkblue"] = new(0, 0, 160, 255),
        ["lightblue"] = new(173, 216, 230, 255),
        ["purple"] = new(128, 0, 128, 255),
        ["yellow"] = new(255, 255, 0, 255),
        ["lime"] = new(0, 255, 0, 255),
        ["fuchsia"] = new(255, 0, 255, 255),
        ["magenta"] = new(255, 0, 255, 255),
        ["white"] = new(255, 255, 255, 255),
        ["silver"] = new(192, 192, 192, 255),
        ["grey"] = new(128, 128, 128, 255),
        ["gray"] = new(128, 128, 128, 255),
        ["black"] = new(0, 0, 0, 255),
        ["orange"] = new(255, 165, 0, 255),
        ["brown"] = new(165, 42, 42, 255),
        ["maroon"] = new(128, 0, 0, 255),
        ["green"] = new(0, 128, 0, 255),
        ["olive"] = new(128, 128, 0, 255),
        ["navy"] = new(0, 0, 128, 255),
        ["teal"] = new(0, 128, 128, 255),
    };

    public static bool TryParse(string text, out Color32 colour)
    {
        colour = default;
        if (text.Length == 0)
            return false;
        if (text[0] != '#')
            return Names.TryGetValue(text, out colour);
        var digits = text.AsSpan(1);
        // At most eight digits fit a uint, so the parse cannot overflow; the style refuses signs,
        // spaces and a 0x prefix.
        if (
            digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)
        )
            return false;
        // "#F80" reads as 0xF80, becomes 0xF80F and gives (255, 136, 0, 255).
        colour = digits.Length switch
        {
            3 => Short(v << 4 | 0xF),
            4 => Short(v),
            6 => Long(v << 8 | 0xFF),
            _ => Long(v),
        };
        return true;
    }

    /// <summary>Four hexadecimal digits, one a channel, each doubled.</summary>
    private static Color32 Short(uint v) => new(Twice(v >> 12), Twice(v >> 8), Twice(v >> 4), Twice(v));

    /// <summary>
    /// The mask drops the higher channels' digits; times 17 repeats the digit, so 0x8 gives 0x88
    /// and 0xF gives 255.
    /// </summary>
    private static byte Twice(uint digit) => (byte)((digit & 0xF) * 17);

    private static Color32 Long(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
}
