namespace Pellum.App;

/// <summary>How much a feature's failure matters to the application.</summary>
public enum FeatureErrorSeverity
{
    CRITICAL,
    SEVERE,
    MINOR,
}

/// <summary>Decides whether a failing feature may bring the application down.</summary>
public interface IFeatureExceptionHandler
{
    void OnFeatureError(FeatureErrorSeverity severity, string source, Exception? exception, string message);
}

/// <summary>Raises critical failures and lets the game go on without the feature otherwise.</summary>
public sealed class FeatureExceptionHandler : IFeatureExceptionHandler
{
    public void OnFeatureError(FeatureErrorSeverity severity, string source, Exception? exception, string message)
    {
        if (severity == FeatureErrorSeverity.CRITICAL)
            throw new PellumException($"Critical feature Exception in: {source}. {message}", exception);
    }
}
