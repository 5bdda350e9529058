namespace Pellum.App;

/// <summary>The occasions that have a load job executor of their own.</summary>
public enum LoadJobExectorName
{
    GamePlay,
    Map,
    GameStart,
}

/// <summary>Hands out the executor of each occasion.</summary>
public interface ILoadJobExecutorProvider
{
    ILoadJobExecutor GetExecutor(LoadJobExectorName name);
}

/// <inheritdoc cref="ILoadJobExecutorProvider"/>
public sealed class LoadJobExecutorProvider : ILoadJobExecutorProvider
{
    private readonly Dictionary<LoadJobExectorName, LoadJobExecutor> executors = Enum.GetValues<LoadJobExectorName>()
        .ToDictionary(name => name, _ => new LoadJobExecutor());

    public ILoadJobExecutor GetExecutor(LoadJobExectorName name) => executors[name];
}
