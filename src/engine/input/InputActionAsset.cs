namespace Pellum.Engine;

/// <summary>The input actions that the parts of a game share, by name.</summary>
public sealed class InputActionAsset(params IEnumerable<string> names)
{
    private readonly Dictionary<string, InputAction> actions = names.ToDictionary(
        name => name,
        name => new InputAction(name)
    );

    public InputAction? FindAction(string name) => actions.GetValueOrDefault(name);
}
