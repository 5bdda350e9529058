namespace Pellum.Bench;

/// <summary>One thing that the benchmark program can be asked to do.</summary>
internal interface IVerb
{
    string Name { get; }

    /// <summary>Its arguments and its purpose, in a line.</summary>
    string Usage { get; }

    /// <returns>The exit code.</returns>
    int Run(string[] arguments);
}
