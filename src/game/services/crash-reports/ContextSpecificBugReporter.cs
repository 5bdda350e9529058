namespace Pellum.Shared;

/// <summary>Adds a named block of text to every bug report made while it is in a scene.</summary>
public abstract class ContextSpecificBugReporter : Component
{
    public abstract string GetContextData();

    public abstract string GetContextName();
}
