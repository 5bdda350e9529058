/*
 * Keeps the player's early-game variant in the preferences and serves the configuration that
 * belongs to it. Setup has to run first: it injects the services, activates the stored group, or
 * Control if none is stored, and registers for the experiments' assignments. When these arrive and
 * no group is stored yet, three case numbers are reduced to one group, which Assign stores and
 * activates. From then on the stored group wins over the experiments. Activation publishes an
 * event without data, so listeners have to ask GetConfig for the result.
 */
using System.Globalization;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="IRevampService"/>
/// <param name="configEntries">A group that is not listed plays as the first one does.</param>
public sealed class RevampService(IReadOnlyList<ConfigEntry> configEntries) : Component, IRevampService
{
    /// <summary>
    /// The presence of this key marks the player as assigned. Its value is the RevampGroup as an
    /// integer, so reordering that enum would move stored players to another variant.
    /// </summary>
    public const string OVERRIDDEN_REVAMP_GROUP_KEY = "REVAMP_GROUP";

    [Inject]
    private readonly IAbTestService abTests = null!;

    [Inject]
    private readonly IEventService events = null!;

    [Inject]
    private readonly IOnboardingProvider onboarding = null!;

    [Inject]
    private readonly ILevelProgressionService progression = null!;

    /// <summary>
    /// Case numbers are cast straight to this enum and the two below, so the order of their members
    /// carries meaning: 0 is Control and 1 is the tested case.
    /// </summary>
    private enum AB_EXPERIMENT_ELIGEBLE_FOR_GAMPLAY_TEST : uint
    {
        Control,
        Assigned,
    }

    private enum AB_EXPERIMENT_PT17_META : uint
    {
        Control,
        MetaRevamp,
    }

    private enum AB_EXPERIMENT_PT17_GAMEPLAY : uint
    {
        Control,
        GamePlayTest,
    }

    public RevampGroup ActiveGroup { get; private set; }

    public RevampConfig GetConfig() => GetConfig(ActiveGroup);

    public RevampConfig GetConfig(RevampGroup group) => ConfigOf(configEntries, group);

    /// <summary>The configuration of the first entry of the group, or else of the first entry.</summary>
    public static RevampConfig ConfigOf(IReadOnlyList<ConfigEntry> entries, RevampGroup group)
    {
        foreach (var entry in entries)
            if (entry.Group == group)
                return entry.Config;
        // The list needs at least one entry, since the indexer throws on an empty one.
        return entries[0].Config;
    }

    public void Setup()
    {
        this.Inject(InjectionContainers.Root);
        // Comes before the registration because OnAssignments reads ActiveGroup. The Control
        // default is not written back, so it does not count as an assignment.
        Activate((RevampGroup)Preferences.GetInt(OVERRIDDEN_REVAMP_GROUP_KEY, (int)RevampGroup.Control));
        abTests.RegisterForAssignments(
            [AbExperiment.pellum_pt15_rewamp, AbExperiment.pellum_pt17_meta, AbExperiment.pellum_pt17_gameplay],
            OnAssignments
        );
    }

    /// <summary>Puts the player in a group, whatever the experiments say.</summary>
    public void Editor_Test_Assign(RevampGroup group) => Assign(group);

    private void OnAssignments(IReadOnlyList<ExperimentData> experiments)
    {
        if (Preferences.HasKey(OVERRIDDEN_REVAMP_GROUP_KEY))
            return;

        var cases = new Cases(
            (AB_EXPERIMENT_ELIGEBLE_FOR_GAMPLAY_TEST)CaseOf(AbExperiment.pellum_pt15_rewamp),
            (AB_EXPERIMENT_PT17_META)CaseOf(AbExperiment.pellum_pt17_meta),
            (AB_EXPERIMENT_PT17_GAMEPLAY)CaseOf(AbExperiment.pellum_pt17_gameplay)
        );
        // A player beyond BeforeLevelOne has already started as Control and is stored as such,
        // even if the cases say GameplayTest.
        var isLate =
            ActiveGroup == RevampGroup.Control && onboarding.GetCurrentState() > OnboardingState.BeforeLevelOne;
        if (isLate)
            ReportLateAssignment(cases);
        Assign(isLate ? RevampGroup.Control : cases.Group);

        uint CaseOf(AbExperiment experiment) =>
            experiments.FirstOrDefault(data => data.Experiment == experiment).CaseNum;
    }

    private void ReportLateAssignment(Cases cases)
    {
        Debug.LogBreadcrumb("New revamp assignment came to late, player will stay in the control group");
        var level = progression.GetCurrentLevel(PellumItemType.PellumLevelProgression);
        events.Trigger(
            new GenericEvent(
                "abtest_metaftue",
                "late_assignment",
                "1",
                $"1.5Test:{cases.Eligibility}, GamePlayTest:{cases.GamePlay}, MetaTest:{cases.Meta}",
                level.ToString(CultureInfo.InvariantCulture)
            )
        );
    }

    private void Assign(RevampGroup group)
    {
        Preferences.SetInt(OVERRIDDEN_REVAMP_GROUP_KEY, (int)group);
        Preferences.Save();
        Activate(group);
    }

    private void Activate(RevampGroup group)
    {
        // Set before the event goes out, so that a listener calling GetConfig gets the new group's
        // configuration.
        ActiveGroup = group;
        events.Trigger(new RevampGroupAssignedEvent());
    }

    private readonly record struct Cases(
        AB_EXPERIMENT_ELIGEBLE_FOR_GAMPLAY_TEST Eligibility,
        AB_EXPERIMENT_PT17_META Meta,
        AB_EXPERIMENT_PT17_GAMEPLAY GamePlay
    )
    {
        /// <summary>
        /// Eligibility is tested first and outranks Meta: Assigned with MetaRevamp and a GamePlay
        /// case of Control gives GamePlayControl, not MetaRevamp.
        /// </summary>
        public RevampGroup Group =>
            this switch
            {
                { Eligibility: AB_EXPERIMENT_ELIGEBLE_FOR_GAMPLAY_TEST.Assigned } => GamePlay
                == AB_EXPERIMENT_PT17_GAMEPLAY.GamePlayTest
                    ? RevampGroup.GameplayTest
                    : RevampGroup.GamePlayControl,
                { Meta: AB_EXPERIMENT_PT17_META.MetaRevamp } => RevampGroup.MetaRevamp,
                _ => RevampGroup.Control,
            };
    }
}
