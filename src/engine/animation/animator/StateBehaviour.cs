namespace Pellum.Engine.Animation;

/// <summary>Acts when an animator enters or leaves a state. Each animator has instances of its own.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, string state, int layer) { }

    public virtual void OnStateExit(Animator animator, string state, int layer) { }
}
