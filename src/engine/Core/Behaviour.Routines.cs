namespace Wobbletown.Engine;

public abstract partial class Behaviour
{
    private List<Routine>? routines;

    /// <summary>Starts a routine on this behaviour; it runs at once to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => CreateRoutine(body).Start();

    /// <summary>Makes a routine without starting it.</summary>
    public Routine CreateRoutine(IEnumerator<Wait> body)
    {
        var r = new Routine(this, body);
        (routines ??= []).Add(r);
        return r;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        foreach (var r in routines)
            r.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);

    /// <summary>How many routines of this behaviour have not ended yet.</summary>
    internal int RoutinesRunning => routines?.Count ?? 0;

    private void ResetRoutinesForCopy() => routines = null;

    /// <summary>Calls a method after a delay of game time. Calls stack, run on hidden nodes, and die with a destroyed one.</summary>
    public void Invoke(Action method, float delay) => Runtime.Current.scheduler.Add(this, method, delay, 0);

    /// <summary>Calls a method after a delay and then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate) =>
        Runtime.Current.scheduler.Add(this, method, delay, rate);

    /// <summary>Cancels every pending call of that method on this behaviour.</summary>
    public void CancelInvoke(Action method) => Runtime.Current.scheduler.Cancel(this, method);

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke() => Runtime.Current.scheduler.Cancel(this, null);
}
