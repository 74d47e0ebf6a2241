using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>A pointer as a touch: the mouse is finger 0 while its button is down, real fingers follow.</summary>
public readonly record struct Touch(
    int fingerId,
    Vector2 position,
    Vector2 deltaPosition,
    PointerPhase phase
);

/// <summary>
/// The polled state of this step's input. Positions are screen pixels (1920 x 1080, bottom
/// left); a press stays at its press point until it has moved 10 pixels. Escape is the back key.
/// </summary>
public static class Input
{
    private static PointerSystem Pointers => Runtime.Current.pointer;

    /// <summary>Whether fingers beside the first one count; off, a second press is ignored while one is held.</summary>
    public static bool multiTouchEnabled
    {
        get => Pointers.multiTouchEnabled;
        set => Pointers.multiTouchEnabled = value;
    }

    /// <summary>
    /// Pressed this step; only button 0 is tracked. While the mouse button is up, the first finger
    /// on a touch screen counts as the mouse, here and in the position.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && Pointers.Primary.began;

    public static bool GetMouseButton(int button) => button == 0 && Pointers.Primary.held;

    public static bool GetMouseButtonUp(int button) => button == 0 && Pointers.Primary.ended;

    /// <summary>The mouse, or the first finger while the mouse button is up, in screen pixels; z is 0.</summary>
    public static Vector3 mousePosition => new(Pointers.Primary.view.position, 0);

    /// <summary>
    /// The pointer of that id (0 the mouse, 1 and up the fingers) while it is on the screen, this
    /// step's view of it; null once it has gone. A pointer callback learns its pointer's id from
    /// <see cref="Behaviour.PointerId"/>.
    /// </summary>
    public static Pointer? GetPointer(int id) => Pointers.Get(id);

    /// <summary>Wheel notches this step; y positive away from the user.</summary>
    public static Vector2 mouseScrollDelta => Pointers.scrollDelta;

    /// <summary>Pointers pressed now or released this step, the mouse among them.</summary>
    public static int touchCount
    {
        get
        {
            int n = 0;
            foreach (var s in Pointers.States)
                if (s.held || s.ended)
                    n++;
            return n;
        }
    }

    public static Touch GetTouch(int index)
    {
        int n = 0;
        foreach (var s in Pointers.States)
            if ((s.held || s.ended) && n++ == index)
                return s.AsTouch;
        throw new ArgumentOutOfRangeException(nameof(index), $"Only {touchCount} touches this step");
    }

    public static Touch[] touches
    {
        get
        {
            var list = new Touch[touchCount];
            for (int i = 0; i < list.Length; i++)
                list[i] = GetTouch(i);
            return list;
        }
    }

    public static bool GetKeyDown(KeyCode key) => Pointers.KeyState.Down(key);

    /// <summary>Text typed this step.</summary>
    public static string inputString => Pointers.inputString;
}
