/*
 * Sends the heroine to one of two spots and gives her the idle that suits the occasion. PlaceChef
 * finds her by name, sets the upgrade flag at once and starts Move, which waits briefly, glides
 * her over and then switches the idle. Landing and gameplay share the kitchen spot and differ in
 * idle and delay.
 */
using static Pellum.MetaGame.ChefParameters;

namespace Pellum.MetaGame;

/// <summary>Moves the heroine between her kitchen and the spot from which she watches it being done up.</summary>
public sealed class TruckAnchors(Transform kitchenAnchor, Transform truckEditPemmaAnchor) : Component
{
    public const string CHEF_GO_NAME = "pemma_art_prefab";

    private const float MoveSeconds = 0.2f;

    /// <summary>The occasions on which she changes places.</summary>
    public enum Anchors
    {
        Landing,
        InteriorUpgrade,
        Gameplay,
    }

    public void PlaceChef(Anchors anchor)
    {
        var chef = Scenes.Find(CHEF_GO_NAME) ?? throw new PellumException($"There is no \"{CHEF_GO_NAME}\" to place.");
        var isUpgrading = anchor == Anchors.InteriorUpgrade;
        var target = isUpgrading ? truckEditPemmaAnchor : kitchenAnchor;
        var (idleType, delay) = anchor == Anchors.Landing ? (RelaxedIdle, 0.3f) : (WorkingIdle, 0.1f);

        chef.GetInChildren<Animator>()?.SetBool("IsUpgrading", isUpgrading);
        // Position and rotation are read now, so an anchor that moves during the delay doesn't
        // change her destination.
        StartRoutine(Move(chef, target.Position, target.Rotation, idleType, delay));
    }

    private static IEnumerator Move(
        SceneObject chef,
        Vector3 position,
        Quaternion rotation,
        float idleType,
        float delay
    )
    {
        yield return Wait.Seconds(delay);
        // She may have been destroyed during the wait.
        if (!chef.IsAlive())
            yield break;

        chef.Transform.MoveTo(position, MoveSeconds);
        chef.Transform.RotateTo(rotation, MoveSeconds);
        var animator = chef.GetInChildren<Animator>();
        animator?.SetTrigger(Abort);
        animator?.SetFloat(IdleType, idleType);
    }
}
