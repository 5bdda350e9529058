using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>One thing that the benchmark program can be asked to do.</summary>
internal interface IVerb
{
    /// <summary>Its name, what it takes and its purpose, from which its usage is written and its arguments read.</summary>
    ArgumentReader Line { get; }

    /// <returns>The exit code.</returns>
    int Run(ArgumentValues arguments);

    /// <summary>
    /// Where the verb has started itself again in a process of its own, with words that only it writes, runs that and
    /// returns the exit code; otherwise null.
    /// </summary>
    int? RunAsChild(string[] words) => null;
}
