/*
 * Passes poses to an animator as integers and keeps the props in step with them. A body pose
 * decides which of phone, knife and spatula is active; a face pose leaves them alone. A preset
 * swaps the animation graph, and the place held at start is kept so that a moved figure can be put
 * back.
 */
namespace Pellum.MetaGame;

/// <summary>A person of the story, standing in the street scene. Without an animator it ignores poses.</summary>
public sealed class Character : Component
{
    public const string FacePose = "facePose";
    public const string BodyPose = "bodyPose";

    /// <summary>Whether a scene has put something in the hand, which the poses then close round it.</summary>
    public const string Holding = "holding";

    /// <summary>
    /// Filled by OnStart. Until then a reset would send the figure to the zero position, unrotated.
    /// </summary>
    private Vector3 defaultPosition;
    private Quaternion defaultRotation = Quaternion.Identity;

    public Animator? Animator { get; init; }
    public AnimatorGraph? TaskAnimationController { get; init; }
    public AnimatorGraph? GameplayAnimationController { get; init; }
    public SceneObject? Phone { get; init; }
    public SceneObject? Knife { get; init; }
    public SceneObject? Spatula { get; init; }

    public void SetCharacterTransform(Vector3 position, Quaternion rotation) =>
        (Transform.Position, Transform.Rotation) = (position, rotation);

    public void ResetToDefaultTransform() => SetCharacterTransform(defaultPosition, defaultRotation);

    public void SetFacePose(CharacterAnimationState state) => Animator?.SetInteger(FacePose, (int)state);

    public void SetBodyPose(CharacterAnimationState state)
    {
        if (Animator is null)
            return;
        Animator.SetInteger(BodyPose, (int)state);
        ShowPropOf(state);
    }

    public void SetController(AnimationPreset animationPreset)
    {
        if (Animator is null)
            return;
        Animator.Graph = animationPreset switch
        {
            AnimationPreset.Gameplay => GameplayAnimationController,
            AnimationPreset.Tasks => TaskAnimationController,
            _ => throw new ArgumentOutOfRangeException(nameof(animationPreset)),
        };
        // NEUTRAL matches no prop, so this puts away whatever a task left in the hand. A change to
        // Tasks leaves the props alone until the next body pose.
        if (animationPreset == AnimationPreset.Gameplay)
            ShowPropOf(CharacterAnimationState.NEUTRAL);
        Animator.Rebind();
    }

    protected override void OnStart() => (defaultPosition, defaultRotation) = (Transform.Position, Transform.Rotation);

    private void ShowPropOf(CharacterAnimationState pose)
    {
        // Each call sets all three, so the prop of the last pose goes away without anyone having
        // to remember it.
        Phone?.SetActive(pose is CharacterAnimationState.TEXT or CharacterAnimationState.PHONECALL);
        Knife?.SetActive(pose == CharacterAnimationState.COOKING_CHOP);
        Spatula?.SetActive(pose == CharacterAnimationState.COOKING_MIX);
    }
}
