/*
 * Drops copies of a prefab through a routine gated by one flag: LetStart raises it and starts the
 * loop, StopFalling lowers it, and the loop ends at its next check.
 */
namespace Wobbletown.Shell;

/// <summary>
/// Lets spinning decorations fall from above, one every <see cref="delaySpeed"/> seconds, at
/// random places across a range, each with a picture of <see cref="allSprites"/>.
/// </summary>
public sealed class FallingObjects : Behaviour
{
    public Node objectPrefab = null!;
    public float delaySpeed = 1f;
    public List<Sprite> allSprites = [];
    public float startPositionY,
        endPositionY;
    public float maxLeft,
        maxRight;
    public int layerIndex = 25;
    public float selfStopTime;

    private bool keepFalling;

    protected override void OnStart()
    {
        // Without a positive stop time nothing falls until LetStart is called, and then only
        // StopFalling ends it.
        if (selfStopTime <= 0)
            return;
        LetStart();
        Invoke(StopFalling, selfStopTime);
    }

    public void LetStart()
    {
        keepFalling = true;
        StartRoutine(Spawning());
    }

    public void StopFalling() => keepFalling = false;

    private IEnumerator<Wait> Spawning()
    {
        // Checked once per wait: with a delay of 1 and a stop at 2.5, copies come at about 0, 1
        // and 2.
        while (keepFalling)
        {
            Spawn();
            yield return delaySpeed;
        }
    }

    private void Spawn()
    {
        var copy = Instantiate(
            objectPrefab,
            new Vector3(Rand.Range(maxLeft, maxRight), startPositionY, 0),
            Node
        );
        if (copy.GetInChildren<SpriteRenderer>() is { } sprite)
        {
            // An empty list leaves the prefab's own picture.
            if (allSprites.Count > 0)
                sprite.sprite = allSprites[Rand.Range(0, allSprites.Count)];
            sprite.sortingOrder = layerIndex;
        }
        if (copy.Get<MoveObject>() is { } mover)
        {
            // Drawn apart from the starting x, so the two usually differ.
            mover.newPosition = new Vector3(Rand.Range(maxLeft, maxRight), endPositionY, 0);
            mover.speed = Rand.Range(2f, 4.5f);
        }
        if (copy.Get<RotateObject>() is { } spinner)
            spinner.speed = Rand.Range(0.7f, 2.5f);
    }
}
