/*
 * Plays the bag's clips and keeps its two idle ones alternating. SetFull picks the first at
 * random, and whenever an idle clip completes, OnAnimationComplete schedules the other after a
 * pause; the opening clip ends the cycle. Both ways of starting a clip go through SetIdle first,
 * so an earlier wait or clip does not run on beside the new one. AddTo supplies the player that
 * these methods need.
 */
namespace Pellum.MetaGame;

/// <summary>A full bag of groceries, which fidgets in two ways by turns until it is opened.</summary>
public sealed class GroceryBagUI : Component
{
    private const float WaitBetweenIdleAnimations = 1f;

    private static readonly Clip IdleFull1 = new Clip("idle_full_chest")
        .On("Bag")
        .Rotate((0, 0), (0.15, 7), (0.35, -6), (0.55, 3), (0.7, 0));

    private static readonly Clip IdleFull2 = new Clip("idle_full_chest2")
        .On("Bag")
        .Squash((0, 1), (0.15, 0.88), (0.32, 1.1), (0.6, 1, Ease.OutBack))
        .Y((0, 0), (0.15, -10), (0.32, 36), (0.5, 0, Ease.InQuad));

    private static readonly Clip OpenFull = new Clip("open_full_chest")
        .On("Bag")
        .Squash((0, 1), (0.2, 0.75), (0.34, 1.25), (0.55, 1, Ease.OutBack));

    private ClipPlayer player = null!;
    private Tween? idleWait;

    /// <summary>Fades the bag.</summary>
    public CanvasGroup Skeleton => this.Group();

    public static GroceryBagUI AddTo(Component parent)
    {
        var stand = parent.AddRect("GroceryBag");
        stand.AddIcon("ui/icons/grocery-bag", 420f).Named("Bag");
        var bag = stand.Attach(new GroceryBagUI());
        bag.player = stand.SceneObject.AddClips(IdleFull1, IdleFull2, OpenFull);
        bag.player.Completed += bag.OnAnimationComplete;
        return bag;
    }

    public void SetFull() => PlayFullIdle(ViewRandom.Range(0, 2) == 1 ? IdleFull1 : IdleFull2);

    public void SetOpen()
    {
        SetIdle();
        player.Play(OpenFull.Name);
    }

    public void SetIdle()
    {
        // Stopping the clip alone is not enough: a pending wait would start an idle clip later,
        // even over the opening one.
        idleWait?.Kill();
        player.Stop();
    }

    private void PlayFullIdle(Clip clip)
    {
        SetIdle();
        idleWait = Tweens.After(WaitBetweenIdleAnimations, () => player.Play(clip.Name)).SetTarget(this);
    }

    private void OnAnimationComplete(string finished)
    {
        // After the opening clip nothing is scheduled, so the bag stays still.
        if (finished != OpenFull.Name)
            PlayFullIdle(finished == IdleFull1.Name ? IdleFull2 : IdleFull1);
    }
}
