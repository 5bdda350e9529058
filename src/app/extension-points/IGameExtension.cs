namespace Pellum.App;

/// <summary>A view that a feature shows at an extension point.</summary>
public interface IGameExtension
{
    void Setup(object? arg);

    void Activate();

    void DeActivate();
}
