using System.Diagnostics;

namespace Pellum.Engine;

/// <summary>What the game asks of the processes that its files name, such as the game that made a copy or wrote a log.</summary>
public static class Processes
{
    /// <summary>Whether the process of this number is still running.</summary>
    public static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
