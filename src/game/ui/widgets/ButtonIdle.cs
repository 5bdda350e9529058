namespace Pellum.UI;

/// <summary>Starts a button's idle animation.</summary>
public sealed class ButtonIdle(Animator animator) : Component
{
    protected override void OnStart() => animator.Play("idle");
}
