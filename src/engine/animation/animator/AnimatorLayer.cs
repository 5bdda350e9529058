/*
 * Runs one state machine for one animator, which supplies parameters and clip overrides and shares
 * its pose among the layers. Each Advance enters the first state if there is none, moves the mixer
 * on, then takes at most one open transition. Both transitions and a direct Play go through Enter.
 */
namespace Pellum.Engine.Animation;

/// <summary>One animator's run through one layer of its graph.</summary>
internal sealed class AnimatorLayer
{
    private readonly Animator animator;
    private readonly GraphLayer graph;
    private readonly int index;
    private readonly Dictionary<string, StateBehaviour[]> behaviours = [];

    public AnimatorLayer(Animator animator, GraphLayer graph, int index, Pose pose)
    {
        (this.animator, this.graph, this.index) = (animator, graph, index);
        Mixer = new ClipMixer(pose);
        foreach (var state in graph.States.Values)
        {
            behaviours[state.Name] = [.. state.Behaviours.Select(create => create())];
            pose.Bind(state.Clip);
            // Only the states' own transitions need checking, as a from-any transition targets a
            // state already added to the same layer.
            if (state.Transitions.Find(transition => !Has(transition.To)) is { } broken)
                throw new InvalidOperationException($"State '{state.Name}' leads to the unknown state '{broken.To}'.");
        }
    }

    public ClipMixer Mixer { get; }

    public AnimatorState? State { get; private set; }

    public bool Has(string state) => graph.States.ContainsKey(state);

    /// <summary>Forgets the state, so that the next step enters the first one.</summary>
    public void Reset()
    {
        // Exit behaviours do not run here, unlike in Enter.
        State = null;
        Mixer.Start(null, loops: false);
    }

    public void Enter(string name, float blend)
    {
        if (State is { } left)
        {
            foreach (var behaviour in behaviours[left.Name])
                behaviour.OnStateExit(animator, left.Name, index);
        }

        State = graph.States[name];
        StartClip(blend);
        foreach (var behaviour in behaviours[name])
            behaviour.OnStateEnter(animator, name, index);
    }

    /// <summary>
    /// Restarts the clip without running behaviours, so a clip override can swap it inside the
    /// current state.
    /// </summary>
    public void StartClip(float blend)
    {
        if (State is null)
            return;

        var clip = animator.ClipFor(State.Clip);
        Mixer.Start(clip, clip.WrapMode == WrapMode.Loop, blend, State.Speed);
    }

    public void Advance(float seconds)
    {
        if (State is null && graph.States.Count > 0)
            Enter(graph.States.GetAt(0).Key, blend: 0);

        Mixer.Advance(seconds);
        if (
            State is not null
            && (FirstOpen(graph.FromAnyState, fromAny: true) ?? FirstOpen(State.Transitions)) is { } taken
        )
            Take(taken);
    }

    private void Take(Transition transition)
    {
        // Triggers are reset before entering, so one that a behaviour sets again during Enter
        // stays set.
        foreach (var condition in transition.Conditions)
        {
            if (condition.IsTrigger)
                animator.ResetTrigger(condition.Parameter);
        }

        Enter(transition.To, transition.Blend);
    }

    private Transition? FirstOpen(List<Transition> transitions, bool fromAny = false)
    {
        foreach (var transition in transitions)
        {
            // Without this, a from-any transition on a bool that stays true would re-enter its own
            // state every step.
            bool wouldRestart = fromAny && transition.To == State?.Name && !transition.HasTrigger;
            if (!wouldRestart && IsOpen(transition))
                return transition;
        }

        return null;
    }

    private bool IsOpen(Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.HoldsFor(animator.ValueOf(condition.Parameter)))
                return false;
        }

        // With no conditions the loop passes, so the transition opens at once or at the clip's
        // end.
        return !transition.WaitsForClipEnd || Mixer.IsAtEnd;
    }
}
