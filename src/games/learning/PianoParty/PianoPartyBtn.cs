namespace Wobbletown.Games.Learning.PianoParty;

/// <summary>One of the party's two buttons: it acts as it is pressed, with a click and a little tilt.</summary>
public sealed class PianoPartyBtn : Behaviour
{
    public enum PianoItemsBtn
    {
        theamBtn = 0,
        musicBtn = 1,
    }

    public PianoItemsBtn pianoItemsBtn;

    private const float Tilt = 15f,
        TiltTime = 0.3f;

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        var game = SceneManagerPianoParty.instance;
        if (pianoItemsBtn == PianoItemsBtn.musicBtn)
            game?.ChangeVoice();
        else
            game?.ChangeTheam();
        Tweens.Kill(Node);
        Node.RotateLocalTo(Tilt, TiltTime).OnComplete(() => Node.RotateLocalTo(0f, TiltTime));
    }
}
