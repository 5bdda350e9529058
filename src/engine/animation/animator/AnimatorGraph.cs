namespace Pellum.Engine.Animation;

/// <summary>
/// The states and transitions that an <see cref="Animator"/> follows, shared by all who use it. Each call describes
/// the state named last. Parameters need no declaration: they start at zero or false.
/// </summary>
/// <example>
/// <code>
/// new AnimatorGraph()
///     .State(Idle).To("serve", When.Above("readyMeals", 0))
///     .State(Serve).Then("idle").Blend(0.3f)
///     .State(Cheer).FromAny(When.True("win"));
/// </code>
/// </example>
/// <param name="defaultBlend">Seconds that a transition takes unless it says otherwise.</param>
public sealed class AnimatorGraph(float defaultBlend = 0.15f)
{
    private readonly List<GraphLayer> layers = [new()];
    private AnimatorState? state;
    private Transition? transition;

    internal IReadOnlyList<GraphLayer> Layers => layers;

    private AnimatorState LastState => state ?? throw new InvalidOperationException("Add a state first.");

    /// <summary>Starts a further state machine, whose clips override those of the layers before: a face on a body.</summary>
    public AnimatorGraph Layer()
    {
        layers.Add(new GraphLayer());
        (state, transition) = (null, null);
        return this;
    }

    /// <summary>Adds a state named after its clip. The first state of a layer is where it starts.</summary>
    public AnimatorGraph State(Clip clip, float speed = 1) => State(clip.Name, clip, speed);

    /// <summary>Adds a state; without a clip it shows the rest pose and is at its end at once.</summary>
    public AnimatorGraph State(string name, Clip? clip = null, float speed = 1)
    {
        state = new AnimatorState(name, clip ?? new Clip(name), speed);
        layers[^1].States.Add(name, state);
        return this;
    }

    /// <summary>Leaves for another state as soon as the conditions hold. The first open transition wins.</summary>
    public AnimatorGraph To(string next, params When[] conditions) =>
        Add(LastState.Transitions, new Transition(next, conditions, WaitsForClipEnd: false));

    /// <summary>Leaves for another state at the end of the clip, or of a loop, if the conditions hold.</summary>
    public AnimatorGraph Then(string next, params When[] conditions) =>
        Add(LastState.Transitions, new Transition(next, conditions, WaitsForClipEnd: true));

    /// <summary>Enters this state from any other, ahead of their own transitions. Only a trigger restarts it.</summary>
    public AnimatorGraph FromAny(params When[] conditions) =>
        Add(layers[^1].FromAnyState, new Transition(LastState.Name, conditions, WaitsForClipEnd: false));

    /// <summary>Sets how long the transition added last takes.</summary>
    public AnimatorGraph Blend(float seconds)
    {
        (transition ?? throw new InvalidOperationException("Add a transition first.")).Blend = seconds;
        return this;
    }

    public AnimatorGraph Behaviour(Func<StateBehaviour> create)
    {
        LastState.Behaviours.Add(create);
        return this;
    }

    public AnimatorGraph OnEnter(Action<Animator> action) => Behaviour(() => new Actions(action, null));

    public AnimatorGraph OnExit(Action<Animator> action) => Behaviour(() => new Actions(null, action));

    private AnimatorGraph Add(List<Transition> transitions, Transition added)
    {
        transitions.Add(transition = added);
        return Blend(defaultBlend);
    }

    private sealed class Actions(Action<Animator>? enter, Action<Animator>? exit) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, string state, int layer) => enter?.Invoke(animator);

        public override void OnStateExit(Animator animator, string state, int layer) => exit?.Invoke(animator);
    }
}
