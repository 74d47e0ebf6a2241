using System.Runtime.CompilerServices;
using Wobbletown.Games.Learning.PianoParty;

namespace Wobbletown.Players;

/// <summary>
/// Plays the party piano, a toy with no end: it presses every key in both voices and listens
/// for it to answer (it sounds and lights up), taps each band member at its place until that
/// place's part plays, swaps two members, and turns the party to night and back to day. What
/// has answered is kept for the scene it answered in; what comes next is read from the screen.
/// </summary>
public sealed class PianoPartyPlayer : Player
{
    private static readonly ConditionalWeakTable<Scene, HashSet<string>> Answered = [];

    private const string Swapped = "swap",
        Night = "night",
        Day = "day";

    public override string Scene => SceneManagerPianoParty.SceneName;

    /// <summary>The party goes on where it is: the child leaves it with the back button.</summary>
    public override string? EndScene => null;

    public override bool Finished(AppRun run) =>
        Game() is { } game && Keyboard() is { } keyboard && Heard().Count >= Expected(game, keyboard);

    private static int Expected(SceneManagerPianoParty game, Piano keyboard) =>
        keyboard.colliders.Count * 2 + game.allCharacter.Count + 3;

    public override bool Act(AppRun run)
    {
        if (
            Game() is not { isMovingObjects: false } game
            || Keyboard() is not { } keyboard
            || GameManager.instance is { disableClickOnScreen: true }
            || game.allCharacter.Exists(m => m.isMoving || m.isDragged || Tweens.IsTweening(m.Node))
        )
            return false;
        var heard = Heard();
        string voice = game.isPiano ? "piano" : "flute";
        foreach (var key in keyboard.colliders.Where(k => Touchable(k.Node)))
        {
            string id = $"{voice}/{key.Node.Name}";
            if (heard.Contains(id))
                continue;
            if (Press(run, game, key.Node))
                heard.Add(id);
            return true;
        }
        if (!heard.Contains(game.isPiano ? "flute/key0" : "piano/key0"))
            return Tap(run, "buttons/musicBtn");
        foreach (var member in game.allCharacter)
        {
            int place = (int)MathF.Round(member.defaultPosition.X);
            string id = $"place {place}";
            if (heard.Contains(id))
                continue;
            run.Finger.TapWorld(Chest(member));
            run.Test.Step(2);
            if (PlaceSounds(game, member))
                heard.Add(id);
            return true;
        }
        if (!heard.Contains(Swapped))
            return Swap(run, game, heard);
        bool night = game.nightBg.ActiveInHierarchy;
        if (night)
            heard.Add(Night);
        else if (heard.Contains(Night))
            heard.Add(Day);
        return heard.Contains(Day) || Tap(run, "buttons/theamBtn");
    }

    /// <summary>Presses a key and holds it a moment: true if it sounded in the voice chosen and lit up while held.</summary>
    private static bool Press(AppRun run, SceneManagerPianoParty game, Node key)
    {
        var sources = key.GetAll<AudioSource>();
        run.Finger.Down(Finger.ToScreen(key.Get<Collider>()!.bounds.Center));
        run.Test.Step(2);
        bool answered =
            sources[game.isPiano ? 0 : 1].isPlaying && key.Get<SpriteRenderer>()!.color != game.RestColor;
        run.Finger.Up();
        run.Test.Step();
        return answered;
    }

    /// <summary>Whether the part of the place a member stands at is playing.</summary>
    private static bool PlaceSounds(SceneManagerPianoParty game, PartyPianoDrag member)
    {
        var sound = SoundManager.instance!;
        int place = (int)MathF.Round(member.defaultPosition.X);
        return member.PlaceAt(place)?.Sound is { } index
            ? sound.IsAnyOnePlayingSameAudio(index)
            : game.allCharacter.Exists(m => m.singingClip is { } c && sound.IsAnyOnePlayingSameAudio(c));
    }

    /// <summary>Drags the first member onto the second, and sees that they changed places.</summary>
    private static bool Swap(AppRun run, SceneManagerPianoParty game, HashSet<string> heard)
    {
        var (first, second) = (game.allCharacter[0], game.allCharacter[1]);
        var home = first.defaultPosition;
        run.Finger.DragWorld([Chest(first), (Chest(first) + Chest(second)) / 2, Chest(second)], 0.5f);
        run.Seconds(0.6f);
        if (first.defaultPosition != home && first.Node.Position == first.defaultPosition)
            heard.Add(Swapped);
        return true;
    }

    private static Vector2 Chest(PartyPianoDrag member) =>
        new(member.Node.Position.X, member.Node.Position.Y + 2.2f);

    private static bool Tap(AppRun run, string path)
    {
        if (Scenes.Active!.Find(path) is not { } button || !Touchable(button))
            return false;
        run.Finger.TapWorld(button.Position2D);
        return true;
    }

    private static SceneManagerPianoParty? Game() =>
        Scenes.Active?.FindAll<SceneManagerPianoParty>().FirstOrDefault(g => g.Node.ActiveInHierarchy);

    private static Piano? Keyboard() => Scenes.Active?.FindAll<Piano>().FirstOrDefault();

    private static HashSet<string> Heard() => Answered.GetOrCreateValue(Scenes.Active!);
}
