namespace Tallowspire.Engine;

/// <summary>The moments of a tick at which routines resume.</summary>
internal enum RoutinePhase
{
    AtOnce,
    Physics,
    Update,
    EndOfFrame,
}

/// <summary>The waiting routines, in the order in which they first waited.</summary>
internal sealed class RoutineSchedule
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        if (!host.Owner.IsActiveInWorld)
        {
            Log.Warning($"{host.GetType().Name} cannot start a routine: \"{host.Owner}\" is inactive.");
            routine.Stop();
            return routine;
        }

        routine.ResumeIfDue(RoutinePhase.AtOnce);
        routines.Add(routine);
        return routine;
    }

    public void Resume(RoutinePhase phase)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(phase);
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
