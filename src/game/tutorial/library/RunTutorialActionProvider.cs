/*
 * Offers itself as an action while tutorials are enabled, then plays each ready tutorial that
 * matches its trigger and priority. RunAction picks one and runs ExecuteTutorial inside Catching,
 * which turns an exception into a call to Abandon. The steps begun so far are kept in
 * reachedSteps, so the normal ending, a failure and an outside CleanUp all tidy up the same list.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>The action that runs the ready tutorials of one trigger, one after another.</summary>
public sealed class RunTutorialActionProvider(
    IReadOnlyList<ITutorialInfo> tutorialInfos,
    IPellumTutorialService tutorialService,
    ActionType actionType,
    ITutorialProgressionService tutorialProgressionService,
    IEventService eventService,
    TutorialPriority tutorialPriority
) : IActionProvider, IAction
{
    /// <summary>
    /// Steps begun since the last clean-up; those not reached yet are not cleaned up.
    /// </summary>
    private readonly List<ITutorialStep> reachedSteps = [];
    private bool failed;

    public IEnumerable<IAction> EvaluateActions() => tutorialProgressionService.IsEnabled() ? [this] : [];

    public IEnumerator RunAction()
    {
        failed = false;
        // The search starts from the top each round, so finishing one tutorial can make another
        // ready. A tutorial that stays ready after it ends is picked again unless it breaks the
        // run.
        while (!failed && tutorialInfos.FirstOrDefault(ReadyToTrigger) is { } tutorial)
        {
            yield return Catching(ExecuteTutorial(tutorial), failure => Abandon(tutorial, failure));
            if (tutorial.BreakExecution)
                break;
        }
    }

    public void CleanUp()
    {
        // A step wrapped in a message does not clean up after itself, and its pointer must not stay.
        if (reachedSteps.Count > 0)
            tutorialService.DisablePointer();
        // This empties reachedSteps, so the check for the pointer has to come before it.
        CleanUpTutorialSteps();
        tutorialService.RemoveTutorialFocusOnGameObject();
    }

    /// <summary>Steps a routine, and those nested in it, at no cost in frames, and hands over what they throw.</summary>
    private static IEnumerator Catching(IEnumerator routine, Action<Exception> onFailure)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.TryPeek(out var current))
        {
            try
            {
                if (!current.MoveNext())
                {
                    // A finished routine is popped and its parent resumes at once, without waiting
                    // a frame.
                    stack.Pop();
                    continue;
                }
            }
            catch (Exception failure)
            {
                onFailure(failure);
                yield break;
            }

            // C# forbids yield return inside a try block that has a catch, so the value is passed
            // on out here.
            if (current.Current is IEnumerator nested)
                stack.Push(nested);
            else
                yield return current.Current;
        }
    }

    private bool ReadyToTrigger(ITutorialInfo tutorial) =>
        tutorial.ActionType == actionType
        && tutorial.Priority == tutorialPriority
        && tutorial.ShouldRunTutorial(tutorialProgressionService);

    private IEnumerator ExecuteTutorial(ITutorialInfo tutorial)
    {
        Debug.LogBreadcrumb($"Tutorial started: {tutorial.Id} With type: {actionType}");
        var steps = tutorial.CreateSteps();
        tutorial.SetupRequiredState();
        eventService.Trigger(new TutorialStartedEvent(tutorial.Id));
        foreach (var step in steps)
        {
            // Recorded before it runs, so a step that throws halfway is still cleaned up.
            reachedSteps.Add(step);
            yield return step.Execute();
        }

        if (tutorial.MarkCompleted)
            tutorialProgressionService.CompleteTutorial(tutorial.Id);
        CleanUpTutorialSteps();
        eventService.Trigger(new TutorialEndedEvent(tutorial.Id));
        Debug.LogBreadcrumb($"Finished tutorial: {tutorial.Id}");
    }

    /// <summary>Gives the player the screen back. The tutorial stays uncompleted, and is offered again at the next trigger.</summary>
    private void Abandon(ITutorialInfo tutorial, Exception failure)
    {
        Engine.Log.Error($"The tutorial {tutorial.Id} was abandoned: {failure}");
        // An abandoned tutorial is still uncompleted and could be picked again at once; this ends
        // the loop in RunAction.
        failed = true;
        CleanUp();
        eventService.Trigger(new TutorialEndedEvent(tutorial.Id));
    }

    private void CleanUpTutorialSteps()
    {
        // The list is copied and emptied first, so a clean-up that throws leaves no steps to be
        // cleaned twice.
        ITutorialStep[] steps = [.. reachedSteps];
        reachedSteps.Clear();
        try
        {
            foreach (var step in steps)
                step.CleanUp();
        }
        catch (Exception failure)
        {
            Debug.LogBreadcrumb($"A tutorial step could not be cleaned up: {failure.Message}");
        }
    }
}
