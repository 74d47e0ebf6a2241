namespace Wobbletown.Shell.Sounds;

/// <summary>
/// The click of a button: a little shake of the button and the default button sound, or a sound
/// of its own, both through the sound manager so the sound switch silences them.
/// It lives in a namespace of its own because the kit's table of button sounds has the same name.
/// </summary>
public sealed class ButtonSound : Behaviour
{
    public enum SoundType
    {
        DEFAULT = 0,
        SPECIFIC = 1,
    }

    public SoundType soundType;
    public AudioClip? audioClip;

    protected override void OnStart()
    {
        if (Node.Get<Button>() is { } button)
            button.onClick += PlayButtonSound;
    }

    public void PlayButtonSound()
    {
        Tweens.Complete(Node);
        Node.ShakeScale(0.2f, 0.3f, 10, 90f, fadeOut: true);
        if (SoundManager.instance is not { } sound)
            return;
        if (soundType == SoundType.DEFAULT)
            sound.PlayButtonSound();
        else if (audioClip is not null)
            sound.PlayEffectUnlessPlaying(audioClip);
    }
}
