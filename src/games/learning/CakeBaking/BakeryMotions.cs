/*
 * Builds the animator controllers that move the bakery's pours and ovens, as keyframe tracks that
 * find their targets by node name. Pour, Crack and Stir each make a new controller whose one state
 * is keyed "pour", with its keys set as fractions of the given length, so a longer pour stretches
 * evenly. They drive nodes called "item" and "stream", which the scene must name so. Oven is a
 * single shared controller for nodes called "glow" and "heat": it loops "bake" once its animator
 * is enabled, and CakeBakingDrop's stop trigger moves it to "done", which puts both out.
 */
namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>The bakery's animations: an ingredient tipped over its bowl, the whisk stirring, an oven baking.</summary>
public static class BakeryMotions
{
    /// <summary>Where a tipped ingredient hangs over its bowl, and how far it turns.</summary>
    private static readonly Vector3 ItemRest = new(1.6f, 2.6f, 0),
        ItemTipped = new(1.05f, 2.1f, 0);
    /// <summary>
    /// Full tilt is held from 0.3 to 0.75 of the length. In a pour of 1.5 s the item is over the
    /// bowl at 0.375 s and fully turned at 0.45 s, when the stream appears and the sound event
    /// fires; it starts to turn back at 1.125 s, the stream goes at 1.2 s and the item is home at
    /// 1.5 s.
    /// </summary>
    private const float TipDegrees = 105f;

    /// <summary>An ingredient tips over the bowl; what falls from it shows while it is tipped.</summary>
    public static AnimatorController Pour(float length, int? soundAt = null) =>
        new()
        {
            {
                "pour",
                new Motion("pour", length)
                {
                    Track.Position(
                        "item",
                        (0, ItemRest),
                        (0.25f * length, ItemTipped),
                        (0.8f * length, ItemTipped),
                        (length, ItemRest)
                    ),
                    Track.Rotation(
                        "item",
                        (0, 0),
                        (0.3f * length, TipDegrees),
                        (0.75f * length, TipDegrees),
                        (length, 0)
                    ),
                    Track.Active("stream", (0, false), (0.3f * length, true), (0.8f * length, false)),
                    Track.Scale("stream", (0.3f * length, 0.2f, 0.2f), (0.42f * length, 1f, 1f)),
                    Track.Event(0.3f * length, "", node => Sound(node, soundAt)),
                }
            },
        };

    /// <summary>An egg cracks over the bowl and its yolk drops in.</summary>
    public static AnimatorController Crack(float length) =>
        new()
        {
            {
                "pour",
                new Motion("crack", length)
                {
                    Track.Position(
                        "item",
                        (0, ItemRest),
                        (0.3f * length, new Vector3(0.4f, 2f, 0)),
                        (length, ItemRest)
                    ),
                    Track.Rotation("item", (0, 0), (0.3f * length, 40f), (0.7f * length, 40f), (length, 0)),
                    Track.Active("stream", (0, false), (0.35f * length, true), (0.8f * length, false)),
                    Track.Position("stream", (0.35f * length, 0.3f, 1.9f), (0.8f * length, 0.1f, 1.1f)),
                }
            },
        };

    /// <summary>The whisk dips into the bowl and stirs back and forth.</summary>
    public static AnimatorController Stir(float length) =>
        new()
        {
            {
                "pour",
                new Motion("stir", length)
                {
                    Track.Position(
                        "item",
                        (0, 0.4f, 2.6f),
                        (0.15f * length, 0f, 1.7f),
                        (0.3f * length, -0.7f, 1.6f),
                        (0.45f * length, 0.7f, 1.6f),
                        (0.6f * length, -0.7f, 1.6f),
                        (0.75f * length, 0.7f, 1.6f),
                        (0.9f * length, 0f, 1.7f),
                        (length, 0.4f, 2.6f)
                    ),
                    Track.Rotation(
                        "item",
                        (0, 0),
                        (0.3f * length, 18f),
                        (0.45f * length, -18f),
                        (0.6f * length, 18f),
                        (0.75f * length, -18f),
                        (length, 0)
                    ),
                }
            },
        };

    /// <summary>
    /// Runs from the event in Pour, and needs a ButterSoundPlay on the node the event hands over;
    /// without one the pour is silent. Ingredients whose sound CakeBakingDrop plays itself when the
    /// pour starts pass no index, or they would be heard twice.
    /// </summary>
    private static void Sound(Node node, int? sound)
    {
        // Only null means silence; an index of 0 is still played.
        if (sound is int s)
            node.Get<ButterSoundPlay>()?.ButterSoundPlayy(s);
    }

    /// <summary>
    /// One breath of the glow in seconds: warmest, with the heat 0.12 up, at 0.4 and back to the
    /// start at 0.8. First and last keys are equal, so the loop has no jump.
    /// </summary>
    private const float GlowTime = 0.8f;

    /// <summary>An oven: cold until its animator is switched on, then baking with a warm glow until told to stop.</summary>
    public static readonly AnimatorController Oven = new()
    {
        {
            "bake",
            new Motion("bake", GlowTime, loop: true)
            {
                Track.Active("glow", (0, true)),
                Track.Active("heat", (0, true)),
                Track.Color(
                    "glow",
                    (0, Color.white),
                    (GlowTime / 2, new Color(1f, 0.86f, 0.7f, 1f)),
                    (GlowTime, Color.white)
                ),
                Track.Position("heat", (0, 0, 0), (GlowTime / 2, 0, 0.12f), (GlowTime, 0, 0)),
            }
        },
        {
            "done",
            new Motion("done", 0.1f) { Track.Active("glow", (0, false)), Track.Active("heat", (0, false)) }
        },
        AnimatorTransition.Trigger(CakeBakingDrop.StopTrigger, to: "done", from: "bake"),
    };
}
