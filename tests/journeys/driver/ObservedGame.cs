/*
 * Reads the running game through its injection containers: Root for the services, PellumGame for
 * what belongs to a level. Each property resolves its service anew and keeps nothing, so it
 * follows the containers currently registered. Give is the member that changes the game.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Journeys;

/// <summary>A look into the game of this process, whichever host runs it.</summary>
public class ObservedGame
{
    public static InjectionContainer Container => ContextRoot.GetContainerByIdentifier(InjectionContainers.Root);

    public ApplicationStates State => Get<IStateMachine<ApplicationStateEvents, ApplicationStates>>().GetCurrentState();
    public long Level => Get<ILevelProgressionService>().GetCurrentLevel(PellumItemType.PellumLevelProgression);
    public long Cash => Amount(PellumItemType.Cash);
    public int Lives => Get<LocalLifeStorage>().GetSaveData().LifeAmount;
    /// <summary>
    /// Comes from the level's container, so a level must exist. IsBoardOpen tests GamePlayReady
    /// before it touches this.
    /// </summary>
    public PellumGameController Controller => Get<PellumGameController>(InjectionContainers.PellumGame);
    public IEpisodeProgressor Story => Get<IEpisodeProgressor>();

    /// <summary>Whether a level waits for the player's move.</summary>
    public bool IsBoardOpen =>
        PlayChecks.GamePlayReady && Controller.InputState == InputState.None && !Controller.SwapController.IsSwapping;

    /// <summary>
    /// Searches the scenes at each call, so a list kept across frames can be out of date.
    /// </summary>
    public static List<Button> ClickableButtons() =>
        Scenes.FindAllOfType<Button>().FindAll(button => button.CanBeClicked());

    /// <summary>
    /// A missing label and an empty one both fall back to the object's name, so an icon button can
    /// still be told apart in a report.
    /// </summary>
    public static string CaptionOf(Button button) =>
        button.SceneObject.GetInChildren<Label>()?.Text is { Length: > 0 } caption ? caption : button.Name;

    public T Get<T>(InjectionContainers container = InjectionContainers.Root) =>
        ContextRoot.GetContainerByIdentifier(container).Resolve<T>();

    public long Amount(PellumItemType item) => Get<IInventoryProvider>().GetAmount(item);

    public void Give(PellumItemType item, long amount) => Get<IInventoryUpdater>().ApplyDelta(new(item, amount, 0));
}
