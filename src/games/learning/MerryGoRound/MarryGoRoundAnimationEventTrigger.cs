using Wobbletown.Shell.QuibcommomModule;

namespace Wobbletown.Games.Learning.MerryGoRound;

/// <summary>
/// Called by the carousel's turning motion: as a horse passes the side of the carousel it goes
/// behind the column or comes out in front of it, and its rider goes with it.
/// </summary>
public sealed class MarryGoRoundAnimationEventTrigger : Behaviour
{
    private static SceneManagerMarryGoRound? Game => SceneManagerMarryGoRound.instance;

    /// <summary>Horse <paramref name="horeseId"/> and its rider, if it has one, move by <paramref name="layerNumber"/> orders.</summary>
    public void ChangeLayerOfHorse(int horeseId, int layerNumber)
    {
        var horse = Game?.Horse(horeseId);
        if (horse == null)
            return;
        horse.AddToPictures(layerNumber);
        switch (horeseId)
        {
            case 1:
                ChangeLayerOfHorse1Character(layerNumber);
                break;
            case 3:
                ChangeLayerOfHorse3Character(layerNumber);
                break;
            default:
                ChangeLayerOfRider(horse, layerNumber);
                break;
        }
    }

    public void ChangeLayerOfHorse1Character(int layerNumber) =>
        ChangeLayerOfRider(Game?.horse1, layerNumber);

    public void ChangeLayerOfHorse3Character(int layerNumber) =>
        ChangeLayerOfRider(Game?.horse3, layerNumber);

    private static void ChangeLayerOfRider(MarryGoRoundDrop? horse, int layerNumber)
    {
        if (horse?.dragItemRef is { } rider)
            Quibfunction.SpriteOderInLayerUpDown(rider.Node, layerNumber);
    }
}
