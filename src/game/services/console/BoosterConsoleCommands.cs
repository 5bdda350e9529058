/*
 * Offers cheat buttons under one group path that call straight into the booster service. The
 * unlimited ones go through Start, which adds 60 seconds and uses the booster at once, while the
 * counted ones only add one to the inventory. Running and unused boosters are removed separately,
 * and RemoveAll does both.
 */
using Pellum.UI;

namespace Pellum.Shared;

/// <summary>Cheats for boosters.</summary>
public sealed class BoosterConsoleCommands(IBoosterService boosters, IEventService events)
{
    private const string Group = "/Cheats/Booster";
    private const int UnlimitedSeconds = 60;
    /// <summary>
    /// AddBooster does not read the duration of a counted booster, so this value has no effect
    /// there.
    /// </summary>
    private const int NoDuration = -1;

    [CMDButton("Add unlimited lives", groupPath: Group)]
    public void AddUnlimitedLives()
    {
        Start(PellumItemType.PellumUnlimitedLife);
        // Triggered after Start, so that a handler of this event finds the booster already
        // running.
        events.Trigger(new TopBarUpdateLivesEvent());
    }

    [CMDButton("Add unlimited line blast", groupPath: Group)]
    public void AddUnlimitedLineBlast() => Start(PellumItemType.PellumUnlimitedPreGameBoosterLineBlast);

    [CMDButton("Add unlimited color bomb", groupPath: Group)]
    public void AddUnlimitedColorBomb() => Start(PellumItemType.PellumUnlimitedPreGameBoosterColorBomb);

    [CMDButton("Add unlimited bomb", groupPath: Group)]
    public void AddUnlimitedBomb() => Start(PellumItemType.PellumUnlimitedPreGameBoosterBomb);

    [CMDButton("Add lineblast", groupPath: Group)]
    public void AddLineBlast() => boosters.AddBooster(PellumItemType.PellumPreGameBoosterLineBlast, 1, NoDuration);

    [CMDButton("Add bomb", groupPath: Group)]
    public void AddBomb() => boosters.AddBooster(PellumItemType.PellumPreGameBoosterBomb, 1, NoDuration);

    [CMDButton("Add color bomb", groupPath: Group)]
    public void AddColorBomb() => boosters.AddBooster(PellumItemType.PellumPreGameBoosterColorBomb, 1, NoDuration);

    [CMDButton("Remove active boosters", groupPath: Group)]
    public void RemoveActiveBoosters() => boosters.ClearActiveBoosters();

    [CMDButton("Remove unused boosters", groupPath: Group)]
    public void RemoveUnusedBoosters() => boosters.ClearUnusedBoosters();

    [CMDButton("Remove All", groupPath: Group)]
    public void RemoveAll()
    {
        RemoveActiveBoosters();
        RemoveUnusedBoosters();
    }

    private void Start(PellumItemType booster)
    {
        // UseBooster throws when the player has no such item, so the add comes first. Seconds
        // already owned but unused start too: 90 owned before make it run for 150.
        boosters.AddBooster(booster, 1, UnlimitedSeconds);
        boosters.UseBooster(booster);
    }
}
