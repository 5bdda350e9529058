namespace Pellum.MetaGame;

/// <summary>Tells an animator how long its chef has had nothing to do, and when there is work again.</summary>
public sealed class PellumChefAnimationController(Animator animator) : Component
{
    public const string DishesReady = "DishReady";
    public const string Prep = "prep";
    public const string IdleTime = "IdleTime";

    public void ResetIdleTime() => animator.SetFloat(IdleTime, 0);

    public void DishReady()
    {
        animator.SetInteger(DishesReady, animator.GetInteger(DishesReady) + 1);
        ResetIdleTime();
    }

    public void PrepReady()
    {
        animator.SetBool(Prep, true);
        ResetIdleTime();
    }

    protected override void OnUpdate() => animator.SetFloat(IdleTime, animator.GetFloat(IdleTime) + Time.Delta);
}
