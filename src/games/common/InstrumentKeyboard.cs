namespace Wobbletown.Games.Common;

/// <summary>
/// A keyboard that several fingers play at once. Every pointer of the step's touch list is a
/// finger, known by its id from press to lift, and the mouse is finger 0 while its button is
/// down, so mouse and touch take one path. A finger plays the key it presses and each key it
/// slides onto that no other finger holds; lifting it over a key releases that key; once no
/// finger is down, every key rests, wherever the last one was lifted, in the step it lifts. The keys are the colliders
/// of the keyboard's tree, in tree order. An instrument says what playing and releasing a key do.
/// </summary>
public abstract class InstrumentKeyboard : Behaviour
{
    /// <summary>The keys, taken before the first frame.</summary>
    public List<Collider> colliders = [];

    /// <summary>The key each finger holds, by finger id.</summary>
    public Dictionary<int, Collider> touchRecorder = [];

    /// <summary>Fingers were down in the last steps: the keys are to rest once none is.</summary>
    public bool isTouching;

    protected override void OnStart()
    {
        colliders = Node.GetAllInChildren<Collider>();
        isTouching = false;
    }

    /// <summary>While the shell locks the screen, the keyboard takes no finger.</summary>
    protected virtual bool Locked => GameManager.ScreenLocked;

    protected override void OnUpdate()
    {
        if (Locked)
            return;
        int count = Input.touchCount;
        if (count == 0)
        {
            Reset();
            return;
        }
        isTouching = true;
        bool anyHeld = false;
        for (int i = 0; i < count; i++)
        {
            // By id, not by place in the list: once another finger lifts, this one keeps its key.
            var touch = Input.GetTouch(i);
            anyHeld |= touch.phase is not (PointerPhase.Ended or PointerPhase.Canceled);
            switch (touch.phase)
            {
                case PointerPhase.Began:
                    CheckTouch(touch.position, touch.fingerId);
                    break;
                case PointerPhase.Moved:
                    CheckTouchMove(touch.position, touch.fingerId);
                    break;
                case PointerPhase.Ended or PointerPhase.Canceled:
                    CheckTouchEnd(touch.position, touch.fingerId);
                    break;
            }
        }
        // The last finger is up: rest now, as a press may follow in the very next step.
        if (!anyHeld)
            Reset();
    }

    /// <summary>Plays a key: its sound, its look and whatever flies from it.</summary>
    public abstract void PlayPiano(Collider pianoTile);

    /// <summary>Puts a key back to rest.</summary>
    public abstract void Release(Collider key);

    /// <summary>A finger pressed at a screen point: the key there plays and is the finger's.</summary>
    public void CheckTouch(Vector2 screen, int touchId)
    {
        if (KeyAt(screen) is not { } key)
            return;
        PlayPiano(key);
        RecordTouches(touchId, key);
    }

    /// <summary>
    /// A finger moved: leaving its key releases it; a key entered that no finger holds plays and
    /// becomes the finger's. Off the keys, or on a held key, the finger keeps its old record.
    /// </summary>
    public void CheckTouchMove(Vector2 screen, int touchId)
    {
        if (!touchRecorder.TryGetValue(touchId, out var held))
            return;
        var under = KeyAt(screen);
        if (under == held)
            return;
        Release(held);
        if (under is null || touchRecorder.ContainsValue(under))
            return;
        PlayPiano(under);
        touchRecorder[touchId] = under;
    }

    /// <summary>A finger lifted: the key under it rests and the finger's record goes.</summary>
    public void CheckTouchEnd(Vector2 screen, int touchId)
    {
        if (KeyAt(screen) is not { } key)
            return;
        Release(key);
        touchRecorder.Remove(touchId);
    }

    /// <summary>No finger is left: every record goes and every key rests, once.</summary>
    public void Reset()
    {
        if (!isTouching)
            return;
        isTouching = false;
        touchRecorder.Clear();
        foreach (var key in colliders)
            Release(key);
    }

    /// <summary>Records the key a finger holds; a finger already recorded keeps its key.</summary>
    public void RecordTouches(int touchId, Collider button)
    {
        if (!touchRecorder.TryAdd(touchId, button))
            Log.Warning("error");
    }

    /// <summary>The key at a screen point as the main camera sees it, or null.</summary>
    private Collider? KeyAt(Vector2 screen)
    {
        if (Camera.main is not { } camera)
            return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = Physics.OverlapPoint(new Vector2(world.X, world.Y));
        return hit is not null && colliders.Contains(hit) ? hit : null;
    }
}
