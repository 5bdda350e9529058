/*
 * Offers console entries that read and move the player's level. Jumping and completing go through
 * the progression service, which moves only if the level exists and the first cutscenes are done.
 * Stepping back writes to the inventory directly and so passes by those checks and the service's
 * OnLevelChanged event. The other entries open the level selector or switch a Wiggler found in the
 * scenes.
 */
using System.Globalization;
using Pellum.Level;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Cheats for moving through the levels.</summary>
public sealed class LevelProgressionConsoleCommands(
    ILevelProgressionService progression,
    IInventoryUpdater inventory,
    IEventService events,
    IApplicationStateMachine stateMachine,
    IEnvironmentContextProvider environment
)
{
    private const string Group = "/Cheats/Levels";
    private const PellumItemType Levels = PellumItemType.PellumLevelProgression;
    private const int DefaultJump = 25;
    private const int FarthestJump = 600;

    [CMDLabel("Current level", groupPath: Group)]
    public string CurrentLevel => progression.GetCurrentLevel(Levels).ToString(CultureInfo.InvariantCulture);

    [CMDInputField("Level", groupPath: Group)]
    public string NextLevelStr { get; set; } = $"{DefaultJump}";

    [CMDButton("Jump to level", groupPath: Group)]
    public void JumpToLevel()
    {
        // Text that does not parse as an int falls back to 25, and the result is clamped: "0"
        // becomes 1 and "9999" becomes 600. The field then shows the level that was really asked
        // for.
        var asked = int.TryParse(NextLevelStr, CultureInfo.InvariantCulture, out var number) ? number : DefaultJump;
        var level = Math.Clamp(asked, 1, FarthestJump);
        NextLevelStr = level.ToString(CultureInfo.InvariantCulture);
        progression.JumpTpLevel(Levels, level);
    }

    [CMDButton("Complete current level", groupPath: Group)]
    public void CompleteCurrentLevel() => progression.CompleteCurrentLevel(Levels, null);

    [CMDButton("Step back one level", groupPath: Group)]
    public void StepBackOneLevel() => inventory.ApplyDelta(new(Levels, -1, 0));

    [CMDButton("Complete all levels", groupPath: Group)]
    public void MaxLevel()
    {
        // Completing does nothing when the current level does not exist or onboarding is too
        // early, so an unchanged count is what ends the loop.
        long before;
        do
        {
            before = progression.GetCompletedLevels(Levels);
            CompleteCurrentLevel();
        } while (progression.GetCompletedLevels(Levels) != before);
    }

    [CMDButton("Level selector", groupPath: Group)]
    public void LevelSelect()
    {
        if (stateMachine.GetCurrentState() is not (ApplicationStates.MetaState or ApplicationStates.GameState))
            return;

        events.Trigger(new StartLevelSelectorEvent());
        stateMachine.LoadLevelSelector(environment.GetContext().CurrentTruck);
    }

    [CMDButton("Wiggle on", groupPath: Group)]
    public void WiggleOn() => Scenes.FindOfType<Wiggler>()?.WiggleOn();

    [CMDButton("Wiggle off", groupPath: Group)]
    public void WiggleOff() => Scenes.FindOfType<Wiggler>()?.WiggleOff();
}
