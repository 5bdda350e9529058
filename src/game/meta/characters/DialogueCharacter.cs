namespace Pellum.MetaGame;

/// <summary>Who takes part in a task's scene, and how they look and stand.</summary>
public sealed record DialogueCharacter(
    CharacterType CharacterType,
    CharacterAnimationState CharacterFacePose,
    CharacterAnimationState CharacterBodyPose
);
