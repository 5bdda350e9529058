namespace Pellum.Engine.Animation;

/// <summary>Turns the named signals of cinematics into calls.</summary>
public sealed class SignalReceiver : Component
{
    private readonly Dictionary<string, Action?> reactions = [];

    /// <summary>Reactions to one signal run in the order they were added.</summary>
    public SignalReceiver AddReaction(string signal, Action reaction)
    {
        reactions[signal] = reactions.GetValueOrDefault(signal) + reaction;
        return this;
    }

    public void RemoveReactions(string signal) => reactions.Remove(signal);

    public void Receive(string signal) => reactions.GetValueOrDefault(signal)?.Invoke();
}
