/*
 * Drives a run one step at a time and carries behaviours, nodes and routines through their lives.
 * Step advances stepIndex and then runs the phases in a fixed order, each seeing what the earlier
 * ones did. Showing a subtree goes through ActivateMany and BringUp, which run OnCreate on the
 * first showing and OnEnable on each enabling, while OnStart waits for RunStarts and the update
 * callbacks wait for that. Destroy only queues, and RunRemovals does the work late in the step.
 * Callbacks may re-enter these methods, so state flags are set before the callback runs.
 */
namespace Wobbletown.Engine;

/// <summary>
/// One running app: its scenes, time and every system. The platform (window or harness)
/// makes one, feeds it input, calls <see cref="Step"/> 60 times a second of game time and
/// draws it. Making a new one replaces the old, which is how tests start afresh.
/// </summary>
public sealed partial class Runtime
{
    private static Runtime? current;

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running");

    public static Runtime? CurrentOrNull => current;

    /// <summary>
    /// Stands for this run in the objects made in it, which so know whether they are left over
    /// from an earlier run without holding that run, and all it still holds, alive.
    /// </summary>
    internal readonly object identity = new();

    internal long stepIndex;
    /// <summary>
    /// Bumped whenever nodes are shown, hidden, removed or reordered, here and in Node, so an order
    /// worked out earlier can be recognised as stale.
    /// </summary>
    internal int drawOrderVersion;
    /// <summary>
    /// Ordinal comparison makes scene names case-sensitive.
    /// </summary>
    internal readonly Dictionary<string, SceneBuilder> registry = new(StringComparer.Ordinal);
    internal readonly Scheduler scheduler = new();
    internal readonly List<Routine> routines = [];
    internal readonly BehaviourList updates = new(),
        lateUpdates = new(),
        fixedUpdates = new(),
        pausers = new(),
        focusers = new();
    private readonly List<Behaviour> startQueue = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly List<(long due, EngineObject obj)> delayedDestroys = [];
    internal readonly List<Scene> scenes = [];
    internal readonly Scene persistent = new("DontDestroyOnLoad", persistent: true) { loaded = true };
    private Scene? activeScene;
    private PendingLoad? pendingSingle;
    private readonly List<PendingLoad> pendingAdditive = [];
    private readonly List<string> pendingUnloads = [];
    internal Action<Scene>? sceneLoaded;
    private long behaviourSeq;
    private bool closed;

    private sealed record PendingLoad(string Name, bool Additive, SceneLoad Op, long ReadyStep);

    public Runtime()
    {
        // Added before any other scene, which is what puts the persistent one first in
        // LoadedScenes.
        scenes.Add(persistent);
        InitSystems();
        // Published last: the sound device's thread may ask for the current run at any moment.
        current = this;
    }

    /// <summary>The number of the step running now, or of the last one run; 0 before the first.</summary>
    public long StepIndex => stepIndex;

    /// <summary>True once the app has been told to close.</summary>
    internal Scene? ActiveSceneOrNull => activeScene;

    /// <summary>Every loaded scene, the persistent one first.</summary>
    public IReadOnlyList<Scene> LoadedScenes => scenes;

    /// <summary>The scene of nodes kept across loads.</summary>
    public Scene PersistentScene => persistent;

    /// <summary>One step of logic: 1/60 s of game time.</summary>
    public void Step()
    {
        if (closed)
            return;
        // Counted up before any phase runs, so routine waits and destroy delays set during this
        // step are measured from its own number.
        stepIndex++;
        pointer.Dispatch();
        scheduler.Run(stepIndex);
        // Must come before the updates, because RunList skips a behaviour that has not started.
        // One first enabled during an update therefore gets no OnLateUpdate in that step.
        RunStarts();
        RunList(updates, Callback.Update);
        tweens.Step(Time.Step);
        RunRoutines();
        animators.Step(Time.Step);
        physics.Step(Time.Step);
        RunList(lateUpdates, Callback.LateUpdate);
        // After the late updates, so an object destroyed earlier in the step still gets the rest
        // of its callbacks, and before the render targets, so it is gone when they are drawn.
        RunRemovals();
        RunSceneChanges();
        drawing.RenderTargets();
        audio.Step(Time.Step);
    }

    private enum Callback
    {
        Update,
        LateUpdate,
        FixedUpdate,
        Start,
        Create,
        Enable,
        Disable,
        Destroy,
    }

    private static void Call(Behaviour b, Callback kind)
    {
        // An exception is logged and swallowed here, so one failing behaviour does not cut short
        // the list or the subtree being walked. The enum name goes into the log message.
        try
        {
            switch (kind)
            {
                case Callback.Update:
                    b.OnUpdate();
                    break;
                case Callback.LateUpdate:
                    b.OnLateUpdate();
                    break;
                case Callback.FixedUpdate:
                    b.OnFixedUpdate();
                    break;
                case Callback.Start:
                    b.OnStart();
                    break;
                case Callback.Create:
                    b.OnCreate();
                    break;
                case Callback.Enable:
                    b.OnEnable();
                    break;
                case Callback.Disable:
                    b.OnDisable();
                    break;
                case Callback.Destroy:
                    b.OnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{kind} of {b.GetType().Name} on {b.NodeOrNull?.Path}");
        }
    }

    /// <summary>Calls an engine or game callback, logging an exception with where it happened.</summary>
    internal static void Guard(Behaviour b, string what, Action<Behaviour> call)
    {
        // Does the same as Call for callbacks with an argument, such as the paused state, which
        // the Callback enum cannot carry.
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of {b.GetType().Name} on {b.NodeOrNull?.Path}");
        }
    }

    private static void RunList(BehaviourList list, Callback kind)
    {
        list.Prepare();
        // The count is taken once, so entries past it wait for the next run of this list. An entry
        // can be null, and one enabled but not yet started is passed over.
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list.At(i);
            if (b is not null && b.started)
                Call(b, kind);
        }
    }

    internal void RunFixedUpdates() => RunList(fixedUpdates, Callback.FixedUpdate);

    private void RunStarts()
    {
        // Count is read again on each turn, so a behaviour first enabled by another's OnStart
        // joins the end of the queue and starts in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            // Cleared even when the behaviour is skipped below, so one hidden before its turn is
            // queued again by its next EnableBehaviour.
            b.startQueued = false;
            if (!b.isEnabledNow || b.started || b.destroyed)
                continue;
            // Set before the call, so an OnStart that throws or re-enables its behaviour is not
            // run twice, and set even without an OnStart because RunList tests it.
            b.started = true;
            if (b.callbacks.start)
                Call(b, Callback.Start);
        }
        startQueue.Clear();
    }

    private void RunRoutines()
    {
        // Routines started during this pass have already run to their first wait in Routine.Start,
        // so the fixed count keeps them from being resumed again in the same pass.
        int n = routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r.finished)
                continue;
            if (r.Ready(stepIndex))
                r.Advance();
        }
        // Closes the gaps in place and keeps the order: with A, finished B and C, A stays at 0, C
        // moves to 1, w ends at 2 and RemoveRange(2, 1) drops the tail. It goes up to the live
        // Count so that routines added during the pass are kept.
        int w = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.finished)
            {
                r.queued = false;
                r.owner.ForgetRoutine(r);
                continue;
            }
            routines[w++] = r;
        }
        if (w < routines.Count)
            routines.RemoveRange(w, routines.Count - w);
    }

    /// <summary>Stops every routine of the behaviours on a node being hidden.</summary>
    private static void StopRoutinesOf(Behaviour b) => b.StopAllRoutines();

    internal void EnableBehaviour(Behaviour b)
    {
        // Makes a second call harmless, so a behaviour cannot enter the lists twice or get
        // OnEnable twice in a row.
        if (b.isEnabledNow)
            return;
        b.isEnabledNow = true;
        // Each enabling takes a new, higher number, so a behaviour that is disabled and enabled
        // again ranks after those enabled in between.
        b.sequence = ++behaviourSeq;
        var cb = b.callbacks;
        if (cb.update)
            updates.Add(b);
        if (cb.lateUpdate)
            lateUpdates.Add(b);
        if (cb.fixedUpdate)
            fixedUpdates.Add(b);
        if (cb.pause)
            pausers.Add(b);
        if (cb.focus)
            focusers.Add(b);
        // Queued only until the first start, so hiding and showing a started behaviour repeats
        // OnEnable but not OnStart.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
        Call(b, Callback.Enable);
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.isEnabledNow)
            return;
        // Cleared before OnDisable runs, so a nested disable returns at the check above. The five
        // lists are all marked, whichever callbacks this behaviour has.
        b.isEnabledNow = false;
        updates.MarkRemoved();
        lateUpdates.MarkRemoved();
        fixedUpdates.MarkRemoved();
        pausers.MarkRemoved();
        focusers.MarkRemoved();
        Call(b, Callback.Disable);
    }

    /// <summary>
    /// A stack rather than one shared list, because a callback can show or hide another subtree
    /// while an outer call is still walking its own list.
    /// </summary>
    private readonly Stack<List<Node>> nodeListPool = new();

    private List<Node> RentList() => nodeListPool.Count > 0 ? nodeListPool.Pop() : new List<Node>(64);

    private void ReturnList(List<Node> list)
    {
        list.Clear();
        nodeListPool.Push(list);
    }

    private static void CollectActivating(Node n, List<Node> into)
    {
        // A hidden, destroyed or already active node ends the descent, so its whole subtree is
        // left out. Parents are added before their children.
        if (!n.activeSelf || n.destroyed || n.activeInHierarchy)
            return;
        into.Add(n);
        foreach (var c in n.children)
            CollectActivating(c, into);
    }

    /// <summary>Activates a subtree that has just become visible: colliders first, then behaviours in tree order.</summary>
    internal void Activate(Node root) => ActivateMany([root]);

    internal void ActivateMany(IEnumerable<Node> roots)
    {
        // The nodes are gathered before any callback runs, so callbacks can change the tree
        // without disturbing the walk. The roots' parents are not checked, so callers must know
        // that they are active.
        var list = RentList();
        foreach (var r in roots)
            CollectActivating(r, list);
        // The whole batch is flagged first, so the first OnCreate already sees every collected
        // node as active.
        foreach (var n in list)
        {
            n.activeInHierarchy = true;
            n.everActive = true;
        }
        foreach (var n in list)
            for (int i = 0; i < n.components.Count; i++)
                if (!n.components[i].destroyed)
                    n.components[i].EngineActivated();
        drawOrderVersion++;
        foreach (var n in list)
        {
            // Loops by index because a callback may add components, which would break a foreach.
            // If an added one was already brought up, the created and isEnabledNow flags make the
            // second BringUp do nothing.
            for (int i = 0; i < n.components.Count; i++)
            {
                // An earlier callback may have hidden this node, and then its remaining behaviours
                // must not be brought up.
                if (!n.activeInHierarchy)
                    break;
                if (n.components[i] is Behaviour b && !b.destroyed)
                    BringUp(b);
            }
        }
        ReturnList(list);
    }

    private void BringUp(Behaviour b)
    {
        if (!b.created)
        {
            b.created = true;
            Call(b, Callback.Create);
        }
        // Checked after OnCreate, which may have disabled the behaviour or hidden its node. A
        // behaviour that is not enabled still gets OnCreate but no OnEnable.
        if (b.enabled && !b.destroyed && b.Node.activeInHierarchy)
            EnableBehaviour(b);
    }

    /// <summary>A component attached to an already active node.</summary>
    internal void ActivateComponent(Component c)
    {
        // Keeps the order of ActivateMany, engine part first. The node must be active: otherwise
        // BringUp would run OnCreate without enabling.
        c.EngineActivated();
        if (c is Behaviour b)
            BringUp(b);
    }

    private static void CollectDeactivating(Node n, List<Node> into)
    {
        if (!n.activeInHierarchy)
            return;
        into.Add(n);
        foreach (var c in n.children)
            CollectDeactivating(c, into);
    }

    internal void Deactivate(Node root)
    {
        var list = RentList();
        CollectDeactivating(root, list);
        // Cleared for the whole subtree first, so an OnDisable sees its node and those below it as
        // inactive.
        foreach (var n in list)
            n.activeInHierarchy = false;
        foreach (var n in list)
        {
            for (int i = 0; i < n.components.Count; i++)
            {
                var c = n.components[i];
                if (c is Behaviour b)
                {
                    DisableBehaviour(b);
                    // Needed apart from DisableBehaviour, which returns early for a behaviour that
                    // was already disabled but may still own routines.
                    StopRoutinesOf(b);
                }
            }
        }
        foreach (var n in list)
            for (int i = 0; i < n.components.Count; i++)
                n.components[i].EngineDeactivated();
        drawOrderVersion++;
        ReturnList(list);
    }

    internal void OnRootAdded(Node node)
    {
        drawOrderVersion++;
        // Reads rootScene, so the node must have been given its scene before this call. Roots of a
        // scene that is not loaded yet stay inactive.
        if (node.rootScene is { loaded: true } && node.activeSelf)
            Activate(node);
    }

    /// <summary>Destroys at the end of this step, or after a delay.</summary>
    internal void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.destroyed)
            return;
        if (delay > 0)
        {
            // If StepsFor gives 30 at step 100, the object falls due in the removals of step 130,
            // where it passes through Destroy again with no delay.
            delayedDestroys.Add((stepIndex + Wait.StepsFor(delay), obj));
            return;
        }
        if (obj is Node n)
        {
            // Keeps a node from being queued twice. Components have no such flag, and
            // DestroyComponentNow ignores a repeat by testing destroyed.
            if (n.pendingDestroy)
                return;
            n.pendingDestroy = true;
        }
        destroyQueue.Add(obj);
    }

    private void RunRemovals()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Destroy with
        // no delay only queues, so no callback runs in this loop.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].due <= stepIndex)
            {
                Destroy(delayedDestroys[i].obj, 0);
                delayedDestroys.RemoveAt(i);
            }
        }
        // The live Count lets objects destroyed without delay by an OnDisable or OnDestroy be
        // removed in this same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case Node n:
                    DestroyNodeNow(n);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }
        destroyQueue.Clear();
    }

    internal void DestroyNodeNow(Node n)
    {
        if (n.destroyed)
            return;
        // Deactivating first puts OnDisable before OnDestroy, and detaching last leaves the
        // parents and the path readable in both.
        if (n.activeInHierarchy)
            Deactivate(n);
        SendDestroyed(n);
        n.DetachForDestroy();
        drawOrderVersion++;
    }

    private static void SendDestroyed(Node n)
    {
        foreach (var c in n.components)
        {
            if (c.destroyed)
                continue;
            // A behaviour that was never created gets no OnDestroy. The flag is set only after the
            // callback, which thus still sees its component as not destroyed.
            if (c is Behaviour b && b.created)
            {
                Call(b, Callback.Destroy);
                b.CancelInvoke();
                b.StopAllRoutines();
            }
            c.destroyed = true;
        }
        foreach (var child in n.children)
            SendDestroyed(child);
        n.destroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed || c.NodeOrNull is not { } node)
            return;
        if (c is Behaviour b)
        {
            DisableBehaviour(b);
            b.StopAllRoutines();
            b.CancelInvoke();
        }
        // On an inactive node Deactivate has already sent this notice, or the component never
        // became active.
        if (node.activeInHierarchy)
            c.EngineDeactivated();
        if (c is Behaviour bb && bb.created)
            Call(bb, Callback.Destroy);
        c.destroyed = true;
        node.components.Remove(c);
    }

    /// <summary>The pause notice: focus loss, minimising and closing all send it. A save point.</summary>
    public void NotifyPause(bool paused)
    {
        pointer.ReleaseAll();
        pausers.Prepare();
        // Goes through Guard, so a failed save in one behaviour does not keep the others from
        // getting the notice.
        for (int i = 0; i < pausers.Count; i++)
            if (pausers.At(i) is { } b)
                Guard(b, "pause", x => x.OnPause(paused));
    }

    public void NotifyFocus(bool focused)
    {
        pointer.ReleaseAll();
        focusers.Prepare();
        for (int i = 0; i < focusers.Count; i++)
            if (focusers.At(i) is { } b)
                Guard(b, "focus", x => x.OnFocus(focused));
    }

    /// <summary>
    /// Closing: the pause notice, then every scene is disabled with its tree intact, and the files
    /// they saved are waited for.
    /// </summary>
    public void Close()
    {
        if (closed)
            return;
        NotifyPause(true);
        // Iterates over a copy of the roots, since an OnDisable may add or remove some. Deactivate
        // sends OnDisable and stops routines, but OnDestroy is not called.
        foreach (var s in scenes)
        foreach (var r in s.roots.ToArray())
            if (r.activeInHierarchy)
                Deactivate(r);
        audio.StopAll();
        BackgroundWrites.WaitAll();
        // From here on Step and a second Close return at once.
        closed = true;
    }
}
