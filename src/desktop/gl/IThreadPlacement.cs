namespace Pellum.Desktop;

/// <summary>What the system tells of the machine's cores and of this process's threads, and where it lets them run.</summary>
internal interface IThreadPlacement
{
    /// <summary>Each core's busy and whole time so far.</summary>
    CoreTimes ReadCores();

    /// <summary>The processor time that a thread has spent, in the system's clock ticks; none once it has ended.</summary>
    long? Ticks(int thread);

    /// <summary>Lets the thread run on those cores only.</summary>
    Confinement Confine(int thread, int[] cores);
}
