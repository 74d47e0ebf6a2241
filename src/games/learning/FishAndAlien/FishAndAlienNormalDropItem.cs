namespace Wobbletown.Games.Learning.FishAndAlien;

/// <summary>
/// A seat for one creature: a saucer for an alien or a water bubble for a fish. Once every seat
/// is filled, a tap sends it off with its creature: saucers fly away to the left, bubbles rise.
/// </summary>
public sealed class FishAndAlienNormalDropItem : Drop
{
    /// <summary>How long a seat takes to go when it is tapped away.</summary>
    public const float LeaveTime = 2f;

    /// <summary>Seconds from the last seat's tap to the closing circle.</summary>
    public const float GameOverDelay = 2f;

    public SceneManagerFishAndAlienNormal.TYPE type;
    public bool isFilled;

    /// <summary>Where a placed creature is put, in the world.</summary>
    public Vector3 pos;

    /// <summary>A free seat takes a creature of its own kind.</summary>
    public override bool Accepts(Drag item) =>
        item is FishAndAlienNormalDragItem creature && creature.type == type && !isFilled;

    protected override void OnPointerDown()
    {
        var game = SceneManagerFishAndAlienNormal.instance;
        if (game is null || !game.canMoveOut || isDropped)
            return;
        GameManager.SparkleAtPointer();
        SoundManager.instance?.PlayButtonSound();
        if (game.hinthand is { ActiveSelf: true } hint)
            hint.Hide();
        game.tapCount++;
        isDropped = true;
        var clips =
            type == SceneManagerFishAndAlienNormal.TYPE.Alien ? game.audioClipsAlien : game.audioClipsFish;
        if (type == SceneManagerFishAndAlienNormal.TYPE.Alien)
            Node.MoveLocalX(game.spots.AlienLeaveX, LeaveTime);
        else
            Node.MoveLocalY(game.spots.FishLeaveY, LeaveTime);
        if (clips.Count > 0)
            SoundManager.instance?.PlayEffect(clips[Rand.Range(0, clips.Count)]);
        if (game.tapCount == game.allDragObject.Count)
            Invoke(GameOver, GameOverDelay);
    }

    public void GameOver() => SceneManagerFishAndAlienNormal.instance?.CircleMaskEnding();
}
