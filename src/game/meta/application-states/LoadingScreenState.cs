/*
 * Starts a routine on entry that brings up the loading screen, waits, swaps the scenes and then
 * fires the transition its context names. It needs a LoadingStateContext; a context of another
 * type fails the cast on entry. The list of scenes to unload outlives a visit, so each swap first
 * clears away what an earlier one loaded.
 */
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Changes the loaded scenes behind the loading screen. The state that follows takes the screen away.</summary>
public sealed class LoadingScreenState() : AbstractState<ApplicationStates>(ApplicationStates.LoadingScreen)
{
    /// <summary>The seconds between the screen being up and the first scene being touched.</summary>
    public const float FADE_WAIT = 0.5f;

    private readonly List<Scene> scenesToUnload = [];

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IApplicationStateMachine stateMachine = null!;

    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        InjectionUtil.Inject(this, InjectionContainers.Root);
        StaticBehaviourHub
            .GetInstance()
            .StartSafeRoutine(Run((LoadingStateContext)stateContext!), StartupFailure.Report);
    }

    public override void OnExit() { }

    private IEnumerator Run(LoadingStateContext context)
    {
        var showing = ShowLoadingScreen();
        showing.Forget();
        // A task that failed also counts as completed, so a popup that cannot be shown does not
        // hold up the loading.
        yield return Wait.Until(() => showing.IsCompleted);
        yield return Wait.Seconds(FADE_WAIT);
        yield return SwapScenes(context.Scenes);
        stateMachine.Transition(context.NextEvent, context.NextContext);
    }

    private async Task ShowLoadingScreen()
    {
        // A screen that is already up keeps its progress; only a newly shown one is reset.
        if (popupManager.IsShowing(PopupId.LoadingScreen))
            return;

        var shown = await popupManager.ShowPopupAsync(PopupId.LoadingScreen);
        ((LoadingScreenPopup)shown.Panel!).GetLoadingProgressView().Reset();
    }

    private async Task SwapScenes(IReadOnlyList<LoadingStateSceneInfo> wanted)
    {
        // Unloading comes before the check for loaded scenes, so a scene that is wanted again is
        // loaded afresh unless it was marked to stay.
        foreach (var scene in scenesToUnload)
            await Scenes.UnloadAsync(scene);
        scenesToUnload.Clear();

        foreach (var info in wanted.Where(info => !Scenes.IsLoaded(info.SceneName)))
        {
            var scene = await Scenes.LoadAsync(info.SceneName, info.Mode);
            if (!info.DontUnloadOnLoad)
                scenesToUnload.Add(scene);
        }
    }
}
