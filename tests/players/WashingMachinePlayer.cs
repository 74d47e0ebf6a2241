using Wobbletown.Games.Learning.WashingMachine;
using Machine = Wobbletown.Games.Learning.WashingMachine.WashingMachine;

namespace Wobbletown.Players;

/// <summary>Sorts each garment and scoop into the machine of its colour, taps the machines, hangs the washing.</summary>
public sealed class WashingMachinePlayer : Player
{
    public override string Scene => SceneManagerWashingMachine.SceneName;

    public override bool Act(AppRun run)
    {
        var targets = Scenes.Active!.FindAll<Machine>().Where(m => Touchable(m.Node)).ToList();
        foreach (var item in Scenes.Active!.FindAll<WashingCloth>())
        {
            if (!Touchable(item.Node) || !item.spriteRenderer.enabled || Tweens.IsTweening(item.Node))
                continue;
            var target = targets.Find(t => Matches(item, t));
            if (target is null)
                continue;
            DragOnto(run, item.Node, target.Node);
            return true;
        }
        foreach (var machine in targets)
            if (machine.canTap && !Tweens.IsTweening(machine.Node))
            {
                run.Finger.Tap(OnScreen(machine.Node));
                return true;
            }
        return false;
    }

    /// <summary>A garment goes to the machine of its colour; washing goes to the shape of its own picture.</summary>
    private static bool Matches(WashingCloth item, Machine target) =>
        item.isDryCloth
            ? target.body.sprite == item.spriteRenderer.sprite && target.cloth is null
            : target.cloth is not null && target.body.color == item.spriteRenderer.color;
}
