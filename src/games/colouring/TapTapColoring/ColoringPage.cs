namespace Wobbletown.Games.Colouring.TapTapColoring;

/// <summary>
/// One picture of the tap-tap colouring: counts the regions tapped, and after a few idle seconds
/// sends the bird to the first region still waiting. The idle count is shared by every page and
/// kept for the app's run, so a visit that follows one left mid-count goes on from it.
/// </summary>
public sealed class ColoringPage : Behaviour
{
    /// <summary>The picture's regions, in the order the bird points at them.</summary>
    public List<ColoringObject> coloringItems = [];

    public int itemsTouchedCounter;
    public SceneManagerTapTapColoring? obj;

    /// <summary>Idle seconds counted so far; the hint comes once it passes <see cref="HintAfter"/>.</summary>
    public static int waitTime;

    public static bool isItemTouched;

    private const int HintAfter = 4;

    /// <summary>After a tap the count starts at this, so the next hint comes a second sooner.</summary>
    private const int AfterTap = 1;

    private Routine? counter;

    protected override void OnStart()
    {
        obj = SceneManagerTapTapColoring.instance;
        counter = StartRoutine(StartCounter());
    }

    /// <summary>Counts idle seconds; past the limit the bird points once, and the count ends.</summary>
    private IEnumerator<Wait> StartCounter()
    {
        while (waitTime <= HintAfter)
        {
            yield return 1f;
            waitTime++;
        }
        AppearHint();
    }

    /// <summary>The bird goes to the first region that is shown and not yet tapped.</summary>
    private void AppearHint()
    {
        waitTime = 0;
        foreach (var item in coloringItems)
        {
            if (item.isTouched || !item.Node.ActiveInHierarchy)
                continue;
            if (obj?.bird is { } bird)
            {
                bird.Show();
                obj.birdSound?.Play();
                if (item.imagePosition is { } point)
                    bird.LocalPosition = point.Position;
            }
            return;
        }
    }

    /// <summary>A region was tapped for the first time: the bird leaves, and the page counts it.</summary>
    public void OnColorItemTouched()
    {
        if (obj?.bird is { } bird)
        {
            obj.birdSound?.Stop();
            bird.Hide();
        }
        StopRoutine(counter);
        waitTime = 0;
        itemsTouchedCounter++;
        if (itemsTouchedCounter < coloringItems.Count)
        {
            waitTime = AfterTap;
            counter = StartRoutine(StartCounter());
            return;
        }
        obj?.PageComplete();
    }
}
