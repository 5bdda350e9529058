/*
 * Lists the level files of one set at a time and starts the chosen one through a callback. Build
 * makes the controls, OnCreate injects the services, and OnStart lists the published set; Init has
 * to supply the callback before a level can start. A click on a row loads the file by name from
 * the listed set and passes it to StartLevel, which LevelEditorLink also calls directly with
 * levels that need not be in the list.
 */
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tools;

/// <summary>The developers' list of every level file, any of which it starts outside the progression.</summary>
public sealed partial class LevelSelector : Component
{
    private const int RecipeDraw = 100;

    /// <summary>
    /// Includes the rows that the filter hides, so an index into it counts those too.
    /// </summary>
    private readonly List<LevelSelectButton> allButtonsJson = [];

    [Inject]
    private readonly GenericLevelManager levels = null!;

    [Inject]
    private readonly IRecipeProvider recipes = null!;

    [Inject]
    private readonly IBoosterService boosters = null!;

    [Inject(IRandom.MetaIdentifier)]
    private readonly IRandom random = null!;

    [Inject]
    private readonly TruckCustomizationStorage customization = null!;

    [Inject]
    private readonly CharacterProvider characters = null!;

    /// <summary>
    /// The set that is listed now. Names are looked up in it at the time of the click, so it has to
    /// match the rows on show.
    /// </summary>
    private LevelType levelTypeSelection;
    /// <summary>
    /// Outlasts a change of tab: List applies it to the new rows.
    /// </summary>
    private string filterText = "";
    private PellumItemType currentTruck;
    private Action<GamePlayLevelContext>? levelButtonPressed;

    /// <summary>
    /// Call it once, after Build. The truck and the play callback are replaced by a later call, but
    /// onExit is added to the handlers already there.
    /// </summary>
    public void Init(PellumItemType truck, Action<GamePlayLevelContext> onPlay, Action onExit)
    {
        (currentTruck, levelButtonPressed) = (truck, onPlay);
        exitButton.Clicked += onExit;
    }

    public void Hide() => ui.SetActive(false);

    public void HideExitButton() => exitButton.SceneObject.SetActive(false);

    public void JsonSelectionClicked() => List(LevelType.Published);

    public void JsonTestableClicked() => List(LevelType.Testable);

    public void SearchFilterChange(string text)
    {
        filterText = text.Trim();
        UpdateFilterJson();
    }

    /// <summary>Plays a file of the set that is listed.</summary>
    public void LevelButtonClickedJson(string name) => StartLevel(levels.GetLevel(name, levelTypeSelection), name);

    public void StartLevel(LevelOutput level, string levelName)
    {
        // The callback, the level and the context are all settled before the rows are cleared, so
        // a level that is refused leaves the list as it was.
        var play = levelButtonPressed ?? throw new PellumException("The level selector is not open yet.");
        LevelValidator.Check(level);
        Debug.LogBreadcrumb($"Started playing level: {levelName} from the level selector");
        var context = CreateContext(level, levelName);
        ClearButtons();
        play(context);
    }

    /// <summary>Whether the selector has been opened with a truck, and so can start a level.</summary>
    public bool TruckValidation() => currentTruck != default;

    /// <summary>Null past the end of the list.</summary>
    public string? GetButtonName(int index) => allButtonsJson.ElementAtOrDefault(index)?.Name;

    /// <summary>
    /// Loads the level from the listed set just to read its mode, so the name has to belong to the
    /// current tab.
    /// </summary>
    public Board.GameMode GetLevelGameMode(string name) => levels.GetLevel(name, levelTypeSelection).GetGameMode();

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    /// <summary>
    /// Listing needs the injected level manager, so it waits until OnCreate has run.
    /// </summary>
    protected override void OnStart() => JsonSelectionClicked();

    /// <summary>
    /// Recipes come from the starting truck and the vehicle from the stored customization; the
    /// truck given to Init plays no part. The active boosters and a new seed are read for each
    /// start.
    /// </summary>
    private GamePlayLevelContext CreateContext(LevelOutput level, string levelName)
    {
        Dictionary<int, List<Recipe>> everyRecipe = new()
        {
            [1] = recipes.GetAllRecipesForTruck(TruckConstants.StartingTruck),
        };
        Debug.LogBreadcrumb("Available recipes");
        return new(level, customization.GetCurrentItem(TruckCustomizationCategory.Vehicle), everyRecipe, RecipeDraw)
        {
            Seed = (uint)random.NewSeed(),
            LevelName = levelName,
            Boosters = [.. boosters.GetActiveBoosters().Select(booster => booster.Conf.ItemType)],
            Source = LoadGameSource.LevelSelector,
            FromLevelSelector = true,
            ViewContext = new(characters.GetCharacter(CharacterType.PEMMA), null, null, null),
        };
    }

    private void List(LevelType levelType)
    {
        // Old rows go first, and the filter comes last because new rows are built visible.
        ClearButtons();
        levelTypeSelection = levelType;
        foreach (var name in levels.GetJsonLevels(levelType))
            allButtonsJson.Add(LevelSelectButton.Build(list.Content, name, () => LevelButtonClickedJson(name)));
        ShowTab(levelType);
        UpdateFilterJson();
    }

    private void ClearButtons()
    {
        foreach (var button in allButtonsJson)
        {
            // Destroying may take effect only after the frame, so the row is hidden at once to
            // keep it from standing among its successors.
            button.SceneObject.SetActive(false);
            button.SceneObject.Destroy();
        }
        allButtonsJson.Clear();
    }

    private void UpdateFilterJson()
    {
        // An empty filter matches every name. The text may stand anywhere in it: 12 finds 12, 112
        // and 120.
        foreach (var button in allButtonsJson)
            button.SceneObject.SetActive(button.Name.Contains(filterText, StringComparison.OrdinalIgnoreCase));
        list.NormalizedPosition = new(0f, 1f);
    }
}
