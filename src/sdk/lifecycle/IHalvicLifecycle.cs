namespace Orvel.Halvic;

/// <summary>What the SDK must be told of the application's life.</summary>
public interface IHalvicLifecycle
{
    void OnAppStart();
    void OnAppFocus(bool hasFocus);

    /// <summary>Once per frame, on the main thread.</summary>
    void Update();
}
