/*
 * Scene changes are queued by the request methods and carried out in RunSceneChanges, which does
 * unloads first, then the one due single load, then the due additive loads. UnloadNow and BuildNow
 * do the tearing down and building, and Complete reports the outcome to the SceneLoad and to the
 * listeners of sceneLoaded. Unknown names are turned away when asked for, not when run.
 */
namespace Wobbletown.Engine;

public sealed partial class Runtime
{
    internal SceneLoad? RequestLoad(string name, bool additive, bool async)
    {
        if (!registry.ContainsKey(name))
        {
            Log.Error($"Unknown scene \"{name}\"");
            return null;
        }
        var op = new SceneLoad(name, additive);
        // Asked at step 10, a direct load is ready at 10 and an async one at 11.
        var load = new PendingLoad(name, additive, op, stepIndex + (async ? 1 : 0));
        if (additive)
            pendingAdditive.Add(load);
        else
        {
            // Only one single load can wait. The replaced one is marked done as well as failed, or
            // whoever waits on it would wait forever.
            if (pendingSingle?.Op is { } replaced)
            {
                replaced.IsDone = true;
                replaced.Succeeded = false;
            }
            pendingSingle = load;
        }
        return op;
    }

    internal void RequestUnload(string name) => pendingUnloads.Add(name);

    internal void MakePersistent(Node node)
    {
        // The move is made on the root, so passing a child keeps its whole tree.
        var root = node.Root;
        if (root.rootScene is null || root.rootScene == persistent)
            return;
        root.rootScene.roots.Remove(root);
        root.rootScene = persistent;
        persistent.roots.Add(root);
    }

    private void RunSceneChanges()
    {
        foreach (var name in pendingUnloads)
        {
            var s = scenes.Find(x => x.Name == name && !x.IsPersistent);
            if (s is not null)
                UnloadNow(s);
        }
        pendingUnloads.Clear();

        if (pendingSingle is { } single && single.ReadyStep <= stepIndex)
        {
            // Cleared before any scene code runs, so a load asked for while unloading or building
            // stays queued.
            pendingSingle = null;
            foreach (var s in scenes.ToArray())
                if (!s.IsPersistent)
                    UnloadNow(s);
            var scene = BuildNow(single.Name);
            activeScene = scene;
            Complete(single, scene);
        }
        for (int i = 0; i < pendingAdditive.Count; i++)
        {
            var add = pendingAdditive[i];
            if (add.ReadyStep > stepIndex)
                continue;
            // Stepping the index back keeps the next entry from being skipped once this one is
            // removed.
            pendingAdditive.RemoveAt(i--);
            var scene = BuildNow(add.Name);
            activeScene ??= scene;
            Complete(add, scene);
        }
    }

    private void Complete(PendingLoad load, Scene? scene)
    {
        if (load.Op is { } op)
        {
            op.IsDone = true;
            op.Succeeded = scene is not null;
        }
        // A failed build still finishes its request, but raises no event.
        if (scene is not null)
            sceneLoaded?.Invoke(scene);
    }

    private void UnloadNow(Scene s)
    {
        // Every root is deactivated before any is destroyed, so the tree is whole while nodes are
        // being disabled. The loops run over copies because the root list may change under them.
        foreach (var root in s.roots.ToArray())
            if (root.activeInHierarchy)
                Deactivate(root);
        foreach (var root in s.roots.ToArray())
            DestroyNodeNow(root);
        s.roots.Clear();
        s.loaded = false;
        scenes.Remove(s);
        if (ReferenceEquals(activeScene, s))
            activeScene = null;
        tweens.DropDead();
        drawOrderVersion++;
    }

    private Scene? BuildNow(string name)
    {
        var scene = new Scene(name);
        List<Node> roots;
        try
        {
            // Copying into a list runs a lazy builder to its end here, so its exceptions reach the
            // catch before any node is placed.
            roots = [.. registry[name]()];
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene \"{name}\"");
            return null;
        }
        activeScene = scene;
        foreach (var r in roots)
        {
            r.rootScene = scene;
            scene.roots.Add(r);
        }
        scenes.Add(scene);
        scene.loaded = true;
        // Activated only after all roots are placed and the scene is listed as loaded.
        ActivateMany(roots);
        drawOrderVersion++;
        return scene;
    }

    /// <summary>Loads a scene at once, outside the step: how the platform opens the first scene.</summary>
    public void LoadNow(string name)
    {
        if (RequestLoad(name, additive: false, async: false) is null)
            return;
        RunSceneChanges();
    }
}
