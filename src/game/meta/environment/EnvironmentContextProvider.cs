using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Says which truck the player is on.</summary>
public interface IEnvironmentContextProvider
{
    EnvironmentContext GetContext();
}

/// <summary>Moves the player to another truck.</summary>
public interface IEnvironmentContextSwapper
{
    void SwapContext(EnvironmentContext context);
}

/// <summary>Remembers the player's truck between runs. Nothing is written until the first swap.</summary>
public sealed class EnvironmentContextProvider(ILocalPersister localPersister)
    : SaveFile<EnvironmentContext>(localPersister, "environment.json", () => EnvironmentContext.HamburgerEnv),
        IEnvironmentContextProvider,
        IEnvironmentContextSwapper
{
    public EnvironmentContext GetContext() => Record;

    public void SwapContext(EnvironmentContext context)
    {
        Record = context;
        Save();
    }
}
