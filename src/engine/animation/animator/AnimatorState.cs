namespace Pellum.Engine.Animation;

/// <summary>A state of a graph: its clip and the ways out of it.</summary>
internal sealed record AnimatorState(string Name, Clip Clip, float Speed)
{
    public List<Transition> Transitions { get; } = [];

    public List<Func<StateBehaviour>> Behaviours { get; } = [];
}

/// <summary>A way into the state <paramref name="To"/>, open while all its conditions hold.</summary>
internal sealed record Transition(string To, When[] Conditions, bool WaitsForClipEnd)
{
    public bool HasTrigger { get; } = Array.Exists(Conditions, condition => condition.IsTrigger);

    public float Blend { get; set; }
}

/// <summary>One state machine of a graph. It starts in its first state.</summary>
internal sealed class GraphLayer
{
    public OrderedDictionary<string, AnimatorState> States { get; } = [];

    public List<Transition> FromAnyState { get; } = [];
}
