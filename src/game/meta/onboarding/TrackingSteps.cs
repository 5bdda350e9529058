// A step's name and number are both sent as they stand.
namespace Pellum.MetaGame;

/// <summary>The checkpoints of the opening films and the level between them.</summary>
public enum NarrativeOnboardingTrackingStep
{
    firstCutsceneStarted = 100,
    firstCutsceneSkipped = 200,
    firstCutsceneCompleted = 300,
    helpTheChef = 400,
    matchInstructions = 500,
    playerMatched = 600,
    collectAllIngredients = 700,
    playerCollectsAllIngredients = 800,
    endMinusOneLevelSpeedUp = 900,
    endMinusOneLevelNextClicked = 1000,
    secondCutsceneStarted = 1100,
    secondCutsceneSkipped = 1200,
    secondCutsceneCompleted = 1300,
}

/// <summary>The checkpoints of level one.</summary>
public enum LevelOneTutorialTrackingStep
{
    juiceRocketInstructions = 100,
    juiceRocketCreated = 200,
    juiceRocketTapInstructions = 300,
    juiceRocketTapped = 400,
    juiceRocket2ndInstructions = 500,
    juiceRocket2ndCreated = 600,
    juiceRocketSwipeInstructions = 700,
    juiceRocketSwiped = 800,
    endLevelOneClicked = 900,
}

/// <summary>The checkpoints of level two.</summary>
public enum LevelTwoTutorialTrackingStep
{
    playButtonClicked = 50,
    startLevelPopupClicked = 100,
    timerBombInstructions = 200,
    timerBombCreated = 300,
    timerBombTapInstructions = 400,
    timerBombTapped = 500,
    timerBomb2ndInstructions = 600,
    timerBomb2ndCreated = 700,
    timerBombSwipeInstructions = 800,
    timerBombSwiped = 900,
    endLevelTwoClicked = 1000,
}

/// <summary>The checkpoints of level three.</summary>
public enum LevelThreeTutorialTrackingStep
{
    playButtonClicked = 50,
    startLevelPopupClicked = 100,
    cuttingBoardInstructions = 200,
    endLevelThreeClicked = 300,
}

/// <summary>The checkpoints of level four.</summary>
public enum LevelFourTutorialTrackingStep
{
    playButtonClicked = 50,
    startLevelPopupClicked = 100,
    blenderBladeInstructions = 200,
    blenderBladeCreated = 300,
    blenderBladeTapInstructions = 400,
    blenderBladeTapped = 500,
    blenderBlade2ndInstructions = 600,
    blenderBlade2ndCreated = 700,
    blenderBladeSwipeInstructions = 800,
    blenderBladeSwiped = 900,
    endLevelFourClicked = 1000,
}

/// <summary>The checkpoints of a film on the street.</summary>
public enum MetaCinematicTrackingStep
{
    cinematicStarted = 10,
    cinematicSkipped = 20,
    cinematicCompleted = 30,
}

/// <summary>The checkpoints of the introductory episode's film.</summary>
public enum EpisodeZeroCinematicTrackingStep
{
    EpisodeZeroCinematicStarted = 10,
    EpisodeZeroCinematicSkipped = 20,
    EpisodeZeroCinematicCompleted = 30,
}
