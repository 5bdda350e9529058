namespace Pellum.Engine;

/// <summary>A command line that its program does not take: the line that says why, and the program's usage.</summary>
public sealed class ArgumentRefusal(string line, string usage) : Exception(line)
{
    public string Usage => usage;

    /// <summary>What a program that is refused its command line exits with.</summary>
    public const int ExitCode = 2;

    /// <summary>Tells the refusal and the usage on standard error, and returns the exit code.</summary>
    public int Tell()
    {
        Console.Error.WriteLine(Message);
        Console.Error.WriteLine(Usage);
        return ExitCode;
    }
}
