/*
 * Passes straight through to gameplay: on entry it builds the context of the opening level and at
 * once raises PlayGame, which leads to GamePlayState. The level, its number, the seed and the
 * recipe draw are constants, while the vehicle, unlocked recipes and active boosters are looked up
 * on entry. It holds nothing that needs cleaning up on exit.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Takes a new player straight into the opening level, which is the same for everyone.</summary>
public sealed class FirstRunState() : AbstractState<ApplicationStates>(ApplicationStates.FirstRunState)
{
    public const string OpeningLevelName = "intro_1.json";
    public const int OpeningLevelNumber = -1;

    private const int RecipeDraw = 3;
    private const uint Seed = 1;

    [Inject]
    private readonly IRecipeProvider recipes = null!;

    [Inject]
    private readonly GenericLevelManager levels = null!;

    [Inject]
    private readonly GameRoundIdGenerator roundIds = null!;

    [Inject]
    private readonly IBoosterService boosters = null!;

    [Inject]
    private readonly IApplicationStateMachine stateMachine = null!;

    [Inject]
    private readonly IEventService events = null!;

    [Inject]
    private readonly TruckCustomizationStorage customization = null!;

    [Inject]
    private readonly CharacterProvider characters = null!;

    /// <summary>
    /// The incoming context is ignored, since everything the level needs is gathered here.
    /// </summary>
    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        // The services are null until this call, so it has to come before the context is built.
        InjectionUtil.Inject(this, InjectionContainers.Meta);
        var context = CreateOpeningContext();
        events.Trigger(new LoadGamePlay(LoadGameSource.FirstStart));
        // Comes last because it leaves this state; listeners have heard of the load by then.
        stateMachine.Transition(ApplicationStateEvents.PlayGame, context);
    }

    public override void OnExit() { }

    private GamePlayLevelContext CreateOpeningContext()
    {
        var level = levels.GetLevel(OpeningLevelName, LevelType.Published);
        var unlocked = recipes.GetUnlockedRecipesForTruck(TruckConstants.StartingTruck);
        // The round id is new on each entry, although the seed is fixed, so two runs of the same
        // opening can be told apart.
        return new(level, customization.GetCurrentItem(TruckCustomizationCategory.Vehicle), unlocked, RecipeDraw)
        {
            LevelNumber = OpeningLevelNumber,
            Seed = Seed,
            GameRoundId = roundIds.NewGameRoundId(),
            LevelName = OpeningLevelName,
            Boosters = [.. boosters.GetActiveBoosters().Select(booster => booster.Conf.ItemType)],
            Source = LoadGameSource.FirstStart,
            ViewContext = new(characters.GetCharacter(CharacterType.PEMMA), null, null, null),
        };
    }
}
