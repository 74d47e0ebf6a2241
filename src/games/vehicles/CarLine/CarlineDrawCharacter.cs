namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>A person among the receivers, who puts on one of the street's outfits, chosen at random, before the street is first seen.</summary>
public sealed class CarlineDrawCharacter : Behaviour
{
    public HumanRig? rig;
    public List<CreateCharacterData> all_createCharacterData = [];
    public CreateCharacterData? _createCharacterData;

    protected override void OnStart() => WearDress();

    public void WearDress()
    {
        if (all_createCharacterData.Count == 0 || rig is null)
            return;
        _createCharacterData = all_createCharacterData[Rand.Range(0, all_createCharacterData.Count)];
        rig.Wear(_createCharacterData);
    }
}
