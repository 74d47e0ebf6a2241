namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>A lamp laid by a bed: a tap switches its light on.</summary>
public sealed class LightOnOff : Behaviour
{
    public Node? lightt;

    protected override void OnPointerUpAsButton()
    {
        if (SceneManagerMakeBedForMonkeyAndFriendsGame.Locked)
            return;
        SceneManagerMakeBedForMonkeyAndFriendsGame.instance?.LampTapped(this);
    }
}
