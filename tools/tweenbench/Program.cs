/*
 * Builds a synthetic scene, starts endless tweens on it and measures what Runtime.Step costs in
 * time and allocation. Warm-up steps run first, then a pass that reads only the allocation
 * counter, then a pass that times each step. The scene must be loaded before nodes is filled, and
 * nodes must be filled before StartTweens picks from it. The last counts show whether the tweens
 * and rigs were still at work when measuring ended.
 */
using System.Diagnostics;

// Steps a scene of 2,000 nodes with 200 running tweens and 40 animated rigs, and reports the
// time and the allocation of a logic step. Run it in Release: dotnet run -c Release --project tools/tweenbench
const int Roots = 200;
const int ChildrenPerRoot = 9;
// The first argument sets the number of tweens and the second the number of rigs; text that is not
// a number throws. Rigs beyond Roots have no effect, since BuildScene makes at most one for each
// root.
int TweenCount = args.Length > 0 ? int.Parse(args[0]) : 200;
int Rigs = args.Length > 1 ? int.Parse(args[1]) : 40;
const int WarmSteps = 600;
const int MeasuredSteps = 3000;

// Each track ends at 1.6 on the value it had at 0, so the loop has no jump. The paths start below
// the node that holds the Animator, which is why BuildScene names its nodes body and head.
var idle = new Motion("idle", 1.6f, loop: true)
{
    Track.Scale("body", (0, 1), (0.8f, 1.04f), (1.6f, 1)),
    Track.Rotation("body/head", (0, 0), (0.4f, 3), (1.2f, -3), (1.6f, 0)),
    Track.Position("body/head", (0, 0, 2), (0.8f, 0, 2.06f), (1.6f, 0, 2)),
};
var controller = new AnimatorController { { "idle", idle } };

var runtime = new Runtime();
Log.InfoEnabled = false;
Scenes.Register("bench", BuildScene);
runtime.LoadNow("bench");
// Holds the roots and their direct children only. With 40 rigs that is 40 x 8 + 160 x 10 = 1,920
// of the 2,000 nodes; the bodies and heads are left out, so no tween competes with the idle clip
// for them.
var nodes = Scenes.Active!.Roots.SelectMany(r => r.Children.Prepend(r)).ToList();
Console.WriteLine($"nodes: {CountNodes()}");
StartTweens();

// Lets first-use costs such as JIT compilation fall outside the measured passes.
for (int i = 0; i < WarmSteps; i++)
    runtime.Step();

long quiet = GC.GetAllocatedBytesForCurrentThread();
for (int i = 0; i < MeasuredSteps; i++)
    runtime.Step();
quiet = GC.GetAllocatedBytesForCurrentThread() - quiet;
Console.WriteLine($"allocated over {MeasuredSteps} unwatched steps: {quiet} bytes");

// Allocated before the counter is read, so that the array is not charged to the steps.
var times = new double[MeasuredSteps];
long allocated = GC.GetAllocatedBytesForCurrentThread();
int gcs = GC.CollectionCount(0);
var watch = new Stopwatch();
for (int i = 0; i < MeasuredSteps; i++)
{
    watch.Restart();
    runtime.Step();
    times[i] = watch.Elapsed.TotalMilliseconds;
}
allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
// The percentiles are read by index from ascending times: of 3,000, the median is at 1500 and p99
// at 2970.
Array.Sort(times);
int tweening = nodes.Count(n => Tweens.IsTweening(n));
// A normalized time above 1 means the rig has been through its loop at least once.
int animating = nodes.Count(n => n.Get<Animator>() is { CurrentStateName: "idle", NormalizedTime: > 1f });
Console.WriteLine(
    $"steps measured: {MeasuredSteps}; nodes still tweening: {tweening}; rigs in their idle loop: {animating}"
);
Console.WriteLine(
    $"step ms: median {times[MeasuredSteps / 2]:0.000}, p99 {times[MeasuredSteps * 99 / 100]:0.000}, max {times[^1]:0.000}"
);
Console.WriteLine(
    $"allocated over all measured steps: {allocated} bytes; gen-0 collections: {GC.CollectionCount(0) - gcs}"
);
return;

List<Node> BuildScene()
{
    var roots = new List<Node>();
    for (int r = 0; r < Roots; r++)
    {
        // Lays the roots on a grid of 20 columns by integer division: root 0 is at (-10, -5) and
        // root 199 at (9, 4).
        var root = new Node($"group{r}") { LocalPosition = new Vector3(r % 20 - 10, r / 20 - 5, 0) };
        if (r < Rigs)
        {
            var body = new Node("body")
            {
                Children = { new Node("head") { LocalPosition = new Vector3(0, 2, 0) } },
            };
            root.Children.Add(
                new Node("rig")
                {
                    Components = { new Animator { controller = controller } },
                    Children = { body },
                }
            );
            // Starts at 3 because rig, body and head stand in for three children, so each root has
            // nine descendants with or without a rig.
            for (int c = 3; c < ChildrenPerRoot; c++)
                root.Children.Add(new Node($"prop{c}"));
        }
        else
            for (int c = 0; c < ChildrenPerRoot; c++)
                root.Children.Add(new Node($"child{c}"));
        roots.Add(root);
    }
    return roots;
}

int CountNodes()
{
    int count = 0;
    foreach (var root in Scenes.Active!.Roots)
        Count(root);
    return count;
    void Count(Node n)
    {
        count++;
        foreach (var c in n.Children)
            Count(c);
    }
}

void StartTweens()
{
    for (int i = 0; i < TweenCount; i++)
    {
        // 7919 shares no factor with the default 1,920 nodes, so the 200 tweens land on 200
        // different nodes spread over the scene: 0, 239, 478 and so on.
        var node = nodes[(i * 7919) % nodes.Count];
        // Deals the four kinds out in turn, 50 of each by default. Each loops without end, so the
        // load does not fall during the run.
        _ = (i % 4) switch
        {
            0 => node.MoveLocalTo(node.LocalPosition + new Vector3(1, 0.5f, 0), 1.5f)
                .SetLoops(-1, LoopType.Yoyo),
            1 => node.ScaleTo(1.2f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
            2 => node.RotateBy(360f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental),
            _ => node.MoveY(node.Position.Y + 1, 1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Restart),
        };
    }
}
