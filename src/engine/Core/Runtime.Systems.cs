/*
 * Holds the systems of a run, which the constructor builds through InitSystems before the run
 * becomes Current, so a system's constructor that takes this run must use that argument and not
 * Runtime.Current.
 */
namespace Wobbletown.Engine;

public sealed partial class Runtime
{
    internal PointerSystem pointer = null!;
    internal TweenRunner tweens = null!;
    internal AnimatorSystem animators = null!;
    internal PhysicsSystem physics = null!;
    internal AudioSystem audio = null!;
    internal DrawingSystem drawing = null!;
    internal UiSystem ui = null!;

    private void InitSystems()
    {
        pointer = new PointerSystem(this);
        tweens = new TweenRunner();
        animators = new AnimatorSystem();
        physics = new PhysicsSystem(this);
        audio = new AudioSystem();
        drawing = new DrawingSystem(this);
        ui = new UiSystem(this);
    }
}
