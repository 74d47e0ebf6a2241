/*
 * Plays the car wash with a scripted finger and saves a PNG at each stage. ToTheWash has a
 * simulated player bring the car there; Run then taps tools, drags them with Hold and takes
 * pictures in mid-drag, as Hold leaves the finger down until Run lifts it. Until lets WashSteps
 * finish what a gesture left undone. The order is fixed, since each stage starts from the state
 * the last one left. The exit code is 2 for wrong arguments, 1 if the car never arrived or faults
 * were recorded, and 0 otherwise.
 */
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Harness;
using Wobbletown.Players;
using Wobbletown.Players.Vehicles;

namespace Wobbletown.Workbench;

/// <summary>
/// Pictures of the workshop's wash, at the moments of its five steps, once the workshop's player
/// has decorated a car and sent it to the wash (the seed picks the garage): the car come in dirty,
/// the duster wiping, the car in soap with the shower come down, the spray and the rising water,
/// the car afloat, the fan blowing, the cloth polishing, and the car clean.
/// </summary>
public sealed class WashVerb : IVerb
{
    private const int Width = 1280;
    private const int Height = 720;

    public string Name => "wash";

    public string Usage => "OUT_FOLDER [SEED]";

    public int Run(string[] args)
    {
        if (args.Length is < 1 or > 2)
        {
            Console.Error.WriteLine($"usage: wash {Usage}");
            return 2;
        }
        var folder = args[0];
        Directory.CreateDirectory(folder);
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        using var run = new AppRun(VehicleGames.All, seed);
        // The wash is looked up only after ToTheWash has succeeded, as the right side of the test
        // runs second.
        if (!ToTheWash(run) || CarWashActivityController.instance is not { } wash)
        {
            Console.Error.WriteLine("the workshop's car never came to the wash");
            return 1;
        }
        // The drags below are aimed by offsets from the car's centre, so the car must already be
        // at rest here.
        var body = SceneManagerCarDecoration.instance!.finalSelectedCar!.StickerParentCollider!.bounds;
        Shoot(folder, "1-arrived");
        // Nothing is touched for the length of the delay, so that the hint comes up for its
        // picture.
        run.Seconds(CarWashActivityController.TapHintDelay);
        Shoot(folder, "1-tap-hint");
        Tap(run, wash, 0);
        run.Seconds(CarWashActivityController.DragHintDelay + 0.8f);
        Shoot(folder, "1-drag-hint");

        Tap(run, wash, 0);
        // Wipes from left to right across the lower half of the car; the picture is taken with the
        // duster still held.
        Hold(
            run,
            wash.allActivityObjects[0],
            [body.Center - new Vector2(2.5f, 0.6f), body.Center + new Vector2(0.5f, -0.7f)],
            0.8f
        );
        Shoot(folder, "2-dusting");
        run.Finger.Up();
        // The short wipe need not finish the dusting, so the step is played on until the count of
        // finished tasks reaches 1.
        Until(run, () => wash.taskCompleteCount == 1);

        Until(run, () => wash.soapSpung!.isSoapInstantiateDone);
        run.Seconds(1.2f);
        Shoot(folder, "3-soaped");

        // The shower is taken hold of directly, with no button tapped first.
        var shower = wash.shower!.Node;
        Hold(run, shower, [body.Center + new Vector2(-1.5f, 2.6f), body.Center + new Vector2(1f, 2.6f)], 1f);
        // The finger is still down, so the shower stays held through both pictures: about 5.5 s
        // after it was taken for the rinsing and 11 s for the car afloat.
        run.Seconds(4.5f);
        Shoot(folder, "4-rinsing");
        run.Seconds(5.5f);
        Shoot(folder, "5-afloat");
        run.Finger.Up();
        Until(run, () => wash.taskCompleteCount == 2);
        run.Seconds(8f);

        Tap(run, wash, 2);
        Hold(run, wash.allActivityObjects[2], [body.Center + new Vector2(-3.4f, 0.3f)], 1f);
        Shoot(folder, "6-drying");
        run.Seconds(2.5f);
        run.Finger.Up();
        // One logic step between lifting the finger and the next tap lets the game see the
        // release.
        run.Test.Step();

        Tap(run, wash, 3);
        // Three points and the cloth's starting place make three legs of half a second each.
        Hold(
            run,
            wash.allActivityObjects[3],
            [
                body.Center + new Vector2(-2f, 0f),
                body.Center + new Vector2(1.5f, 0.4f),
                body.Center + new Vector2(-1f, 0.2f),
            ],
            1.5f
        );
        Shoot(folder, "7-polishing");
        run.Finger.Up();
        run.Seconds(1.5f);
        Shoot(folder, "8-clean");
        // Faults don't stop the pictures; they are listed at the end and turn the exit code to 1.
        foreach (var fault in run.Faults.All)
            Console.Error.WriteLine(fault);
        return run.Faults.All.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays the workshop until its car, decorated, rests at the wash.</summary>
    private static bool ToTheWash(AppRun run)
    {
        run.Open(SceneManagerCarDecoration.SceneName);
        var player = new CarDecorationPlayer();
        // Bounds the play, so a workshop that gets stuck ends in false. If the player never finds
        // anything to do, that is 3000 waits of 0.2 s, or 600 s of game time.
        for (int i = 0; i < 3000; i++)
        {
            // Reaching the wash's level is not enough: the crane's movement must have ended too,
            // and a further 0.6 s pass before the car counts as at rest.
            if (
                SceneManagerCarDecoration.instance is { levelGarage: null, crain: { } crane } workshop
                && workshop.currentLevelIndex == SceneManagerCarDecoration.Wash
                && !Tweens.IsTweening(crane)
            )
            {
                run.Seconds(0.6f);
                return true;
            }
            if (!player.Act(run))
                run.Seconds(0.2f);
        }
        return false;
    }

    /// <summary>
    /// The index picks the tool's button, whose world position is turned into screen coordinates
    /// for the finger. The 0.3 s afterwards gives the game time to respond.
    /// </summary>
    private static void Tap(AppRun run, CarWashActivityController wash, int index)
    {
        run.Finger.Tap(Finger.ToScreen(wash.allActivityButtons[index].Node.Position2D));
        run.Seconds(0.3f);
    }

    /// <summary>Takes a thing and moves it along a path, still holding it at the end.</summary>
    private static void Hold(AppRun run, Node thing, Vector2[] path, float seconds)
    {
        run.Finger.Down(Finger.ToScreen(thing.Position2D));
        run.Test.Step();
        // Read after the step that takes the thing, so the path starts from where it is once held.
        var from = thing.Position2D;
        int steps = (int)(seconds * Time.StepsPerSecond);
        // The path needs at least one point, since a leg runs between two.
        var points = path.Prepend(from).ToArray();
        for (int s = 1; s <= steps; s++)
        {
            // Each leg gets the same time, whatever its length. With three points t runs up to 2,
            // and 1.25 means a quarter of the way along the second leg.
            float t = s / (float)steps * (points.Length - 1);
            // At the last step t equals the number of legs; the cap keeps it at the end of the
            // last leg instead of reading past the array.
            int leg = Math.Min((int)t, points.Length - 2);
            run.Finger.MoveTo(Finger.ToScreen(Vector2.Lerp(points[leg], points[leg + 1], t - leg)));
            run.Test.Step();
        }
    }

    /// <summary>
    /// Checks the condition before each round, and lets 0.2 s pass when WashSteps has nothing to
    /// do. After 400 rounds it returns even if the condition never held, and the script goes on.
    /// </summary>
    private static void Until(AppRun run, Func<bool> done)
    {
        for (int i = 0; i < 400 && !done(); i++)
            if (!WashSteps.Act(run))
                run.Seconds(0.2f);
    }

    private static void Shoot(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".png");
        Pictures.SaveFrame(path, Width, Height);
        Console.WriteLine(path);
    }
}
