using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.Piano;

/// <summary>
/// An animal who sings behind the piano: the upper half of a cast species, with big eyes of its
/// own that follow the child's finger. The animator's node holds the two eyes as children 0 and
/// 1, each with its pupil as child 2, then the body, arms and head. "idle" breathes; "default"
/// sings, bouncing, swaying, with an open mouth and waving arms.
/// </summary>
public static class PianoSinger
{
    public const string SingState = "default",
        IdleState = "idle";

    private const string EyeArt = "Piano/art/eye.svg#";

    /// <summary>Where the cast's eyes sit above the feet, in the species files' own units.</summary>
    private static readonly Vector2 EyeFromFeet = new(0.842f, 4.842f);

    /// <summary>Pupils rest looking down at the keys.</summary>
    public const float RestGaze = -90f;

    /// <summary>The singer's parts from its species file, back to front as the file draws them.</summary>
    private static readonly string[] Parts =
    [
        "body",
        "head",
        "mane",
        "ear-left",
        "ear-right",
        "mouth-smile",
        "arm-left",
        "arm-right",
    ];

    /// <summary>
    /// The singer of a species, its feet at its node's origin, its parts from <paramref name="order"/>
    /// up; <paramref name="earSplay"/> turns its ears out to the sides by that many degrees.
    /// </summary>
    public static Node Make(string species, int order, float earSplay = 0)
    {
        var file = $"cast/{species}.svg";
        var singer = new Node("singer")
        {
            Children =
            {
                Eye("eye-left", -EyeFromFeet.X, order + 40),
                Eye("eye-right", EyeFromFeet.X, order + 40),
            },
        };
        foreach (var part in Parts.Where(p => Art.HasGroup(file, p)))
        {
            var node = Art.Node($"{file}#{part}", out var renderer);
            node.Name = part == "mouth-smile" ? "mouth" : part;
            renderer.sortingOrder = order + Art.DrawOrder($"{file}#{part}");
            node.LocalRotation += part switch
            {
                "ear-left" => earSplay,
                "ear-right" => -earSplay,
                _ => 0,
            };
            singer.Children.Add(node);
        }
        singer.Add(new Animator { controller = Controller(file) });
        return singer;
    }

    private static Node Eye(string name, float x, int order) =>
        new(name)
        {
            LocalPosition = new(x, EyeFromFeet.Y, 0),
            Children =
            {
                Ordered(Art.Node(EyeArt + "white"), order),
                Ordered(Art.Node(EyeArt + "lashes"), order),
                Pupil(order + 1),
            },
        };

    private static Node Pupil(int order)
    {
        var pupil = Ordered(Art.Node(EyeArt + "pupil"), order);
        pupil.LocalRotation = RestGaze;
        return pupil;
    }

    private static readonly Dictionary<string, AnimatorController> Controllers = [];

    /// <summary>One controller a species, since the singing mouth is the species' own picture.</summary>
    private static AnimatorController Controller(string file)
    {
        if (Controllers.TryGetValue(file, out var made))
            return made;
        var smile = Art.Group(file + "#mouth-smile");
        var open = Art.Group(file + "#mouth-open");
        return Controllers[file] = new AnimatorController
        {
            { IdleState, Idle(smile) },
            { SingState, Sing(smile, open) },
        };
    }

    /// <summary>Breathing while nobody plays, slow enough to be calm.</summary>
    private static Motion Idle(Sprite smile) =>
        new(IdleState, 3.2f, loop: true)
        {
            Track.Scale("", (0f, 1f, 1f), (1.6f, 1.012f, 1.025f), (3.2f, 1f, 1f)),
            Track.Rotation("arm-left", (0f, 0f), (1.6f, -4f), (3.2f, 0f)),
            Track.Rotation("arm-right", (0f, 0f), (1.6f, 4f), (3.2f, 0f)),
            Track.Sprite("mouth", (0f, smile)),
        };

    /// <summary>Singing along: two bounces a sway, the mouth opening on each, the arms waving.</summary>
    private static Motion Sing(Sprite smile, Sprite open) =>
        new(SingState, 1.2f, loop: true)
        {
            Track.Position(
                "",
                (0f, 0f, 0f),
                (0.3f, 0f, 0.16f),
                (0.6f, 0f, 0f),
                (0.9f, 0f, 0.16f),
                (1.2f, 0f, 0f)
            ),
            Track.Scale(
                "",
                (0f, 1.03f, 0.97f),
                (0.3f, 0.98f, 1.03f),
                (0.6f, 1.03f, 0.97f),
                (0.9f, 0.98f, 1.03f),
                (1.2f, 1.03f, 0.97f)
            ),
            Track.Rotation("", (0f, 0f), (0.3f, 3f), (0.6f, 0f), (0.9f, -3f), (1.2f, 0f)),
            Track.Rotation("arm-left", (0f, 0f), (0.3f, -28f), (0.6f, 0f), (0.9f, -10f), (1.2f, 0f)),
            Track.Rotation("arm-right", (0f, 0f), (0.3f, 10f), (0.6f, 0f), (0.9f, 28f), (1.2f, 0f)),
            Track.Sprite(
                "mouth",
                (0f, open),
                (0.25f, smile),
                (0.3f, open),
                (0.55f, smile),
                (0.6f, open),
                (0.85f, smile),
                (0.9f, open),
                (1.15f, smile)
            ),
        };
}
