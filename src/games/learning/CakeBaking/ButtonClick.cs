namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>The pulsing tick that ends the decorating and calls the animals in.</summary>
public sealed class ButtonClick : Behaviour
{
    private const float Pulse = 1.3f,
        PulseTime = 0.4f;

    protected override void OnStart() => Scalling();

    /// <summary>Grows and shrinks, for as long as the button is there.</summary>
    private void Scalling()
    {
        var rest = Node.LocalScale;
        Node.ScaleTo(rest * Pulse, PulseTime)
            .OnComplete(() => Node.ScaleTo(Node.LocalScale / Pulse, PulseTime).OnComplete(Scalling));
    }

    protected override void OnPointerUpAsButton()
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
        SceneManagerCakeBaking.instance?.AnimalEntry();
        Node.Hide();
        SceneManagerCakeBaking.instance?.decorate?.Hide();
    }
}
