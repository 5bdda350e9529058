/*
 * Gives the console buttons that stop or hide kinds of scene content, so that frame cost can be
 * compared with and without them. Most toggles end in Flip, which reverses an object's own active
 * flag and ignores a missing or destroyed one. Found objects are held in fields between calls,
 * since a switched-off object has to be reached again to be switched back on.
 */
using Orvel.Performance.PerformanceModule;

namespace Pellum.Tools;

/// <summary>Switches parts of the scene off, to see what they cost.</summary>
public sealed class ProfilingHelperCommand
{
    private const string Group = "/ProfilingHelper";

    /// <summary>What has been switched off could not be found again, so each search is remembered.</summary>
    private readonly Dictionary<string, SceneObject?> cachedObjects = [];

    private SceneObject? decals;

    [CMDToggle("PerformanceMonitor", groupPath: Group)]
    public bool PerformanceMontitor
    {
        // With no monitor in the scene, reading gives false and setting does nothing.
        get => Monitor?.ActiveSelf ?? false;
        set => Monitor?.SetActive(value);
    }

    /// <summary>
    /// Inactive objects are included, or a monitor that was switched off could not be switched on
    /// again.
    /// </summary>
    private static SceneObject? Monitor => Scenes.FindOfType<PerformanceController>(includeInactive: true)?.SceneObject;

    /// <summary>
    /// The search runs on first use and its result is kept; systems destroyed since then are
    /// filtered out on each use.
    /// </summary>
    private IEnumerable<ParticleSystem> ParticleSystems =>
        (field ??= Scenes.FindAllOfType<ParticleSystem>()).Where(particles => particles.SceneObject.IsAlive());

    [CMDButton("Disable Animations", groupPath: Group)]
    public void Disable() => Scenes.FindAllOfType<Animator>().ForEach(animator => animator.Enabled = false);

    [CMDButton("Pause Particle Systems", groupPath: Group)]
    public void PauseParticleSystems()
    {
        foreach (var particles in ParticleSystems)
            particles.Pause();
    }

    [CMDButton("Toggle Particle Systems", groupPath: Group)]
    public void ToggleParticleSystems()
    {
        // Distinct matters: an object holding two particle systems would otherwise be flipped
        // twice and end up as it began.
        foreach (var holder in ParticleSystems.Select(particles => particles.SceneObject).Distinct())
            Flip(holder);
    }

    /// <summary>
    /// A failed search is tried again on the next call, unlike in ToggleObject, where a miss is
    /// remembered.
    /// </summary>
    [CMDButton("Toggle Decals", groupPath: Group)]
    public void ToggleDecals() => Flip(decals ??= Scenes.Find("Decals"));

    [CMDButton("Toggle Battlefield", groupPath: Group)]
    public void ToggleBattlefield() => ToggleObject("Battlefield");

    [CMDButton("Toggle Environment", groupPath: Group)]
    public void ToggleEnvironment() => ToggleObject("LevelTransform");

    [CMDButton("Toggle Switcher", groupPath: Group)]
    public void ToggleSwitcher() => ToggleObject("Switcher");

    /// <summary>Swaps a combined mesh for the parts that it was made from, or back.</summary>
    [CMDButton("Toggle Combine", groupPath: Group)]
    public void ToggleCombin()
    {
        if (Scenes.Find("CombineToggle") is not { } root)
            return;

        // Both parts are flipped, so they change places as long as one is on and the other off.
        // Where a name occurs more than once, the last match is taken.
        foreach (var name in (string[])["Combine", "Combined"])
            Flip(root.SelfAndDescendants().LastOrDefault(part => part.Name == name, root));
    }

    public void ToggleObject(string name)
    {
        // A stored null counts as found in the dictionary, so a name that was missing once is not
        // searched for again.
        if (!cachedObjects.TryGetValue(name, out var found))
            found = cachedObjects[name] = Scenes.Find(name);
        Flip(found);
    }

    private static void Flip(SceneObject? target)
    {
        if (target.IsAlive())
            target.SetActive(!target.ActiveSelf);
    }
}
