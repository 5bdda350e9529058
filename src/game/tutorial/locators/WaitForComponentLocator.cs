namespace Pellum.Tutorial;

/// <summary>Finds the one element that a step is about, if it is there yet. Its text says what it looks for.</summary>
public interface IComponentLocator<out TComponent>
    where TComponent : Component
{
    TComponent? LocateComponent();
}

/// <summary>A routine that asks a locator once a second until it finds its target, and fails when the time is up.</summary>
public sealed class WaitForComponentLocator<TComponent>(
    IComponentLocator<TComponent> locator,
    float timeout = WaitForComponentLocator<TComponent>.UsualTimeout
) : IEnumerator
    where TComponent : Component
{
    public const float UsualTimeout = 5f;

    private const double SecondsBetweenSearches = 1;

    private double nextSearch;

    public TComponent? Value { get; private set; }

    object? IEnumerator.Current => null;

    public bool MoveNext()
    {
        timeout -= Time.Delta;
        if (Value is null && Time.UnscaledElapsed >= nextSearch)
            (Value, nextSearch) = (locator.LocateComponent(), Time.UnscaledElapsed + SecondsBetweenSearches);
        return Value is null
            && (timeout > 0f ? true : throw new PellumException($"Could not locate target: {locator}"));
    }

    void IEnumerator.Reset() => throw new NotSupportedException();
}

/// <summary>Lets a routine wait for an element that it has no further use for.</summary>
public static class ComponentLocatorUtility
{
    public static IEnumerator Await<TComponent>(
        this IComponentLocator<TComponent> locator,
        float timeOut = WaitForComponentLocator<TComponent>.UsualTimeout
    )
        where TComponent : Component => new WaitForComponentLocator<TComponent>(locator, timeOut);
}
