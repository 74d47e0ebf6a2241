/*
 * Renders the baby pets to PNG files without a window. Run makes the runtime, then calls Shoot
 * once for each picture with an action that poses or dresses a rig. Shoot builds new pets and a
 * camera, loads them as a scene, applies the action between steps and saves the frame.
 * Runtime.Current is shared by all the pictures, so the runtime must exist before the first one.
 */
using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Workbench;

/// <summary>
/// The six baby pets side by side, drawn by the app's renderer: one picture a state at a few
/// moments of it ("baby-Touch_Feet-40.png"), and one with everything the rooms show put on.
/// </summary>
public sealed class BabyVerb : IVerb
{
    private const int Width = 1920;
    private const int Height = 1080;
    private static readonly string[] States =
    [
        Cast.BabyIdle,
        "Touch_Feet",
        "Touch_Hands",
        "Touch_Head",
        "Touch_Belly",
    ];

    public string Name => "baby";

    public string Usage => "OUT_FOLDER";

    public int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine($"usage: baby {Usage}");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        _ = new Runtime();
        // Five states at three moments give fifteen pictures; 45 percent, for example, is played
        // from 0.45.
        foreach (var state in States)
        foreach (var percent in new[] { 20, 45, 70 })
            Shoot(
                Path.Combine(args[0], $"baby-{state}-{percent}.png"),
                spacing: 5.6f,
                baby => PlayAt(baby, state, percent / 100f)
            );
        Shoot(Path.Combine(args[0], "baby-things.png"), spacing: 15f, ShowAll);
        return 0;
    }

    private static void PlayAt(BabyRig baby, string state, float at) => baby.babyAnimator!.Play(state, at);

    private static void ShowAll(BabyRig baby)
    {
        // These three may be absent and are then skipped, while the toys below are taken to be
        // present on each rig.
        foreach (var node in new[] { baby.bib, baby.diaper, baby.bedTimeCap })
            node?.Show();
        foreach (
            var r in baby.allFoodCrumbs.Concat([baby.ball!, baby.teddy!, baby.duck!, baby.car!, baby.boat!])
        )
            r.Node.Show();
        // Only pets with an odd index show their blanket.
        if (baby.babyIndex % 2 == 1)
            baby.blanket?.Show();
    }

    private static void Shoot(string path, float spacing, Action<BabyRig> set)
    {
        var pets = Enumerable.Range(0, BabyPets.Pets.Count).Select(BabyPets.Make<BabyRig>).ToList();
        // Centres the row on x = 0: six pets 5.6 apart stand from -14 to 14.
        for (int i = 0; i < pets.Count; i++)
            pets[i].LocalPosition = new Vector3((i - (pets.Count - 1) / 2f) * spacing, 0, 0);
        // Half the row's width, with a quarter of a spacing to spare beyond each outer pet's
        // share, turned into a half-height by the picture's shape. Six pets 5.6 apart give 18.2 x
        // 1080 / 1920, about 10.2; 4.5 is the least.
        var size = Math.Max(4.5f, spacing * (pets.Count + 0.5f) / 2f * Height / Width);
        var camera = new Node("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 3.2f, -10),
            Components =
            {
                new Camera { orthographicSize = size, backgroundColor = Color.Hex("#FFF3DC") },
            },
        };
        // The output path doubles as the scene's name, which gives each picture a scene of its
        // own.
        Scenes.Register(path, () => [camera, .. pets]);
        Scenes.Load(path);
        // The scene is stepped before set touches the rigs, and again afterwards so that the saved
        // frame shows the change.
        Runtime.Current.Step();
        Runtime.Current.Step();
        // The rig sits on the first child of each pet, not on the node that was positioned above.
        foreach (var pet in pets)
            set(pet.Child(0).Get<BabyRig>()!);
        Runtime.Current.Step();
        Runtime.Current.Step();
        Pictures.SaveFrame(path, Width, Height);
        Console.WriteLine(path);
    }
}
