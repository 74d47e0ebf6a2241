/*
 * Checks that the run's fault list catches what goes wrong inside a scene. Each case registers a
 * one-node scene, opens it, lets a tenth of a second pass so that the components start, and calls
 * Faults.Look before reading Faults.All. A quiet scene run the same way must give an empty list,
 * which shows that the faults come from the mishap and not from the setup.
 */
using Wobbletown.Kit;

namespace Wobbletown.Table.Tests;

/// <summary>Whatever a game asks for and does not get shows up in the run's faults.</summary>
public class FaultsTests
{
    /// <summary>
    /// Pairs the mishap's name, which Mishap switches on, with a piece of text that must appear in
    /// some fault. The names must match the switch cases exactly.
    /// </summary>
    public static TheoryData<string, string> Mishaps =>
        new()
        {
            { "a missing sound effect", "No sound effect" },
            { "a missing animator state", "has no state" },
            { "a missing picture", "No picture" },
            { "a missing text key", "which english lacks" },
            { "an exception", "InvalidOperationException" },
        };

    [Theory]
    [MemberData(nameof(Mishaps))]
    public void A_mishap_is_a_fault(string mishap, string named)
    {
        using var run = new AppRun([]);
        Scenes.Register(
            "mishap",
            () =>
                [
                    new Node("stage")
                    {
                        // The TextRenderer is there for the missing picture case, which fetches it
                        // from the node.
                        Components =
                        {
                            new TextRenderer(),
                            new Mishap { what = mishap },
                        },
                    },
                ]
        );
        run.Open("mishap");
        run.Seconds(0.1f);
        run.Faults.Look();
        // Only one fault has to hold the text; others may stand beside it.
        Assert.Contains(run.Faults.All, f => f.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void A_quiet_scene_has_no_faults()
    {
        using var run = new AppRun([]);
        Scenes.Register(
            "quiet",
            () => [new Node("stage") { Components = { new TextRenderer { text = "1" } } }]
        );
        run.Open("quiet");
        run.Seconds(0.1f);
        run.Faults.Look();
        Assert.Empty(run.Faults.All);
    }

    /// <summary>
    /// Does one thing wrong as it starts, chosen by name.
    /// </summary>
    private sealed class Mishap : Behaviour
    {
        public string what = "";

        protected override void OnStart()
        {
            switch (what)
            {
                case "a missing sound effect":
                    SoundManager.instance!.PlaySfxSound(9999);
                    break;
                case "a missing animator state":
                    Node.Add(new Animator()).Play("a_happy");
                    break;
                case "a missing picture":
                    Node.Get<TextRenderer>()!.text = Art.Sprite("no-such-picture.svg").ToString() ?? "";
                    break;
                case "a missing text key":
                    Node.Add(new LocalizedUIText { key = "no such key" });
                    break;
                // Serves "an exception", and also any name without a case, so a new row lacking
                // its own case throws here instead of causing its mishap.
                default:
                    throw new InvalidOperationException("a game fault");
            }
        }
    }
}
