namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>A duster's puff of dust: each time it shows, it goes again half a second later.</summary>
public sealed class DustParticleOff : Behaviour
{
    private const float ShowFor = 0.5f;

    protected override void OnEnable() => Invoke(Off, ShowFor);

    private void Off()
    {
        Log.Info("false");
        Node.Hide();
    }
}
