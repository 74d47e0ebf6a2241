namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>Plays a sound at a moment of a pour animation, as its event asks.</summary>
public sealed class ButterSoundPlay : Behaviour
{
    public void ButterSoundPlayy(int soundIndex)
    {
        SoundManager.instance?.PlayEffect(soundIndex);
        Log.Info(soundIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
