using System.Runtime.CompilerServices;
using Wobbletown.Games.Learning.Piano;

namespace Wobbletown.Players;

/// <summary>
/// Plays the animal piano, a toy with no end: it presses each key of the shown animal and
/// listens for it to answer (it sounds and lights up), then switches the voice, then brings the
/// next animal, until every key of every animal has answered in both voices. What it has heard
/// answer is kept for the scene it heard it in; which key, voice or animal comes next is read
/// from the screen each time, so it can take over at any moment.
/// </summary>
public sealed class PianoPlayer : Player
{
    private static readonly ConditionalWeakTable<Scene, HashSet<string>> Answered = [];

    public override string Scene => SceneManagerPiano.SceneName;

    /// <summary>The piano ends where it is: the child leaves it with the back button.</summary>
    public override string? EndScene => null;

    public override bool Finished(AppRun run) =>
        Game() is { } game
        && Heard().Count >= game.levelAnimals.Count * 2 * game.selectedAnimalAudioSources.Count
        && game.selectedAnimalAudioSources.Count > 0;

    public override bool Act(AppRun run)
    {
        if (
            Game() is not { selectedAnimal: { } animal } game
            || GameManager.instance is { disableClickOnScreen: true }
        )
            return false;
        if (animal.GetInChildren<Piano30>() is not { } keyboard)
            return false;
        var heard = Heard();
        string voice = game.setToSelectedTune ? "piano" : "voice";
        foreach (var key in keyboard.colliders.Where(k => Touchable(k.Node)))
        {
            string id = $"{animal.Name}/{voice}/{key.Node.Name}";
            if (heard.Contains(id))
                continue;
            if (Press(run, key.Node))
                heard.Add(id);
            return true;
        }
        string other = game.setToSelectedTune ? "voice" : "piano";
        var button = heard.Any(h => h.StartsWith($"{animal.Name}/{other}/", StringComparison.Ordinal))
            ? game.animalChangeButton
            : Scenes.Active!.Find("buttons/voiceButton");
        if (button is null || !Touchable(button))
            return false;
        run.Finger.TapWorld(button.Position2D);
        return true;
    }

    /// <summary>Presses a key and holds it a moment: true if it sounded and lit up while held.</summary>
    private static bool Press(AppRun run, Node key)
    {
        var at = Finger.ToScreen(key.Get<Collider>()!.bounds.Center);
        run.Finger.Down(at);
        run.Test.Step(2);
        bool answered =
            key.Get<AudioSource>() is { isPlaying: true } && key.Get<SpriteRenderer>()!.color != Color.white;
        run.Finger.Up();
        run.Test.Step();
        return answered;
    }

    private static SceneManagerPiano? Game() =>
        Scenes.Active?.FindAll<SceneManagerPiano>().FirstOrDefault(g => g.Node.ActiveInHierarchy);

    private static HashSet<string> Heard() => Answered.GetOrCreateValue(Scenes.Active!);
}
