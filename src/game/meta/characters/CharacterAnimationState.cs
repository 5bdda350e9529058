namespace Pellum.MetaGame;

/// <summary>The poses of faces (below 200) and of bodies, as the numbers that animators test.</summary>
public enum CharacterAnimationState
{
    NEUTRAL = 0,
    SAD = 10,
    ONBOARDING_SAD = 11,
    ANGRY = 20,
    SASSY = 30,
    CONCERNED = 40,
    PUZZLED = 50,
    HAPPY = 60,
    FOCUSED = 70,
    BORED = 81,
    SHOCKED = 90,
    TEXT = 200,
    PHONECALL = 210,
    THINKING = 220,
    COOKING_CHOP = 230,
    COOKING_MIX = 240,
    FOOD_COUNTER = 250,
    EXCLAIM_YES = 260,
}
