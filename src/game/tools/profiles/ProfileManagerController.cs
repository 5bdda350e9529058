/*
 * Shows the profile in use as rows of dropdowns, switches and fields that write back to the
 * ProfileManager. The panel is built on first show and afterwards only switched on and off.
 * Manager events and some of the panel's own edits do no drawing: they set isStale, and
 * OnLateUpdate then throws the rows away and rebuilds them from the manager's current state.
 * Several changes in one frame thus cost one rebuild, and a hidden panel costs none. Single
 * parameters are edited by ScalingGroupValueUi, one for each row group.
 */
using Orvel.ProfileManager.Runtime;
using Pellum.UI;

namespace Pellum.Tools;

/// <summary>A panel over the lower part of the game, in which the quality profile is edited and takes effect at once.</summary>
public sealed class ProfileManagerController(ProfileManager manager) : Component
{
    private const float FullHeight = 1150f;
    private const float HeaderHeight = 100f;
    private const float MinifiedAlpha = 0.4f;

    /// <summary>Built when it is first shown.</summary>
    private RectTransform? mainUiPanel;
    /// <summary>
    /// BuildPanel fills these in, so they may be touched only once mainUiPanel exists. OnLateUpdate
    /// keeps to this by checking visibility first.
    /// </summary>
    private Image panelBackground = null!;
    private ScrollView list = null!;
    private Button minifyButton = null!;
    private Button pauseButton = null!;
    private ScalingGroupsByType scalingGroupsByType = null!;
    /// <summary>
    /// Starts true so that the first showing fills the empty list.
    /// </summary>
    private bool isStale = true;

    /// <summary>
    /// False both before the panel is built and while it is switched off; the two console buttons
    /// use it and its opposite, so just one of them is offered at a time.
    /// </summary>
    public bool IsHideIngameUIButtonVisible => mainUiPanel?.SceneObject.ActiveSelf ?? false;

    public bool IsShowIngameUIButtonVisible => !IsHideIngameUIButtonVisible;

    private ProfileManagerConfiguration Config => manager.Config!;

    [CMDButton(
        "Show Ingame UI",
        366,
        ProfileManagerCommands.GroupPath,
        isVisibleFunc: nameof(IsShowIngameUIButtonVisible)
    )]
    public void ShowIngameUI() => (mainUiPanel ??= BuildPanel()).SceneObject.SetActive(true);

    [CMDButton(
        "Hide Ingame UI",
        373,
        ProfileManagerCommands.GroupPath,
        isVisibleFunc: nameof(IsHideIngameUIButtonVisible)
    )]
    public void HideIngameUI() => mainUiPanel?.Hidden();

    protected override void OnCreate()
    {
        // The configuration must be loaded by now, as the rows look up the alternatives for each
        // group here.
        scalingGroupsByType = new(Config.ScalingGroups);
        manager.OnProfileInUseChanged += OnProfileChanged;
        manager.OnConditionMet += OnConditonMet;
        manager.OnActionGroupApplied += OnActionGroupApplied;
        manager.OnActionGroupEnabledChanged += OnActionGroupEnabledChanged;
        manager.OnProfileVariationChanged += OnProfileVariationChanged;
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscriptions in OnCreate one for one; a handler left behind would keep this
        // component referenced by the manager and called after its destruction.
        manager.OnProfileInUseChanged -= OnProfileChanged;
        manager.OnConditionMet -= OnConditonMet;
        manager.OnActionGroupApplied -= OnActionGroupApplied;
        manager.OnActionGroupEnabledChanged -= OnActionGroupEnabledChanged;
        manager.OnProfileVariationChanged -= OnProfileVariationChanged;
    }

    protected override void OnLateUpdate()
    {
        // While the panel is hidden the flag stays set, so changes made meanwhile appear in the
        // first late update after it is shown.
        if (!isStale || !IsHideIngameUIButtonVisible)
            return;

        // Cleared before the rebuild, so that a change reported while the rows are being made is
        // kept for the next frame instead of being wiped out.
        isStale = false;
        // Rebuilding here rather than in the handlers also means that a dropdown's row is not
        // removed while its own Chosen event is still running.
        list.Content.RemoveRows();
        AddStatus(list.Content);
        if (manager.ProfileInUse is { } profile)
            AddProfile(list.Content, profile);
    }

    private void OnProfileChanged(Profile profile, ProfileChangeReason reason, string condition) => isStale = true;

    private void OnConditonMet(string name, ConditionSource source) => isStale = true;

    private void OnActionGroupApplied(
        MobileStatus cpu,
        MobileStatus gpu,
        ActionGroupAppliedReason reason,
        float value
    ) => isStale = true;

    private void OnActionGroupEnabledChanged(bool enabled) => isStale = true;

    private void OnProfileVariationChanged(string old, string variation) => isStale = true;

    private RectTransform BuildPanel()
    {
        var panel = SceneObject.AddCanvas("Profile Panel", UiOrder.Tools - 1).AddRect("Panel").Pivoted(Anchor.Bottom);
        panelBackground = panel.AddTint(ToolRows.Backdrop).Touchable();
        var header = panel.AddToolRow("Header").Top(HeaderHeight / 2f);
        header.AddCaption("Performance profile").FontSize = 40f;
        pauseButton = header.AddToolButton("Pause", Hue.Orange, OnPauseClicked, 200f).Right(320f);
        minifyButton = header.AddToolButton("_", Hue.Blue, MinifyUiToggle, 100f).Right(160f);
        header.AddToolButton("×", Hue.Red, HideIngameUI, 100f).Right(50f);
        // The list's inset of HeaderHeight keeps it below the header, which is what remains
        // visible when the panel shrinks to that height.
        list = panel.AddList(ToolRows.Spacing).Fill(20f, HeaderHeight, 20f, 10f);
        list.AddScrollbar();
        return panel.Sized(Screen.ReferenceWidth, FullHeight).Bottom(0f);
    }

    private void MinifyUiToggle()
    {
        // The list's active state serves as the memory of the toggle. Active means minify now: the
        // list goes off, the caption becomes "+", the backdrop fades to 0.4 and the height drops
        // from 1150 to 100. The next click reverses all four.
        var minify = list.SceneObject.ActiveSelf;
        list.SceneObject.SetActive(!minify);
        minifyButton.Caption().Text = minify ? "+" : "_";
        panelBackground.Alpha = minify ? MinifiedAlpha : 1f;
        mainUiPanel!.Height = minify ? HeaderHeight : FullHeight;
    }

    private void OnPauseClicked()
    {
        if (manager.IsApplyProfilesPaused)
            manager.ResumeApplyProfiles();
        else
            manager.PauseApplyProfiles();
        // Read back from the manager after the call; the caption names what the next click will
        // do, not the present state.
        pauseButton.Caption().Text = manager.IsApplyProfilesPaused ? "Resume" : "Pause";
    }

    private void AddStatus(Component rows)
    {
        AddLine($"Condition Met: {manager.GetConditionMetForDevice()?.Name}");
        AddLine("Automatic adjustment")
            .AddToolSwitch(manager.ActionGroupsEnabled, on => manager.ActionGroupsEnabled = on);
        // Budget and load matter only to automatic adjustment, so these rows are left out while it
        // is off.
        if (manager.ActionGroupsEnabled)
        {
            // At most two decimals, with a point in any culture: 16.6667 shows as 16.67 and 33 as
            // 33.
            AddLine(FormattableString.Invariant($"Frame Budget: {manager.GetFrameBudget():0.##} ms"));
            AddLine(
                $"CPU Status: {manager.GetMobileStatus(ProcessorType.CPU)} | GPU Status: {manager.GetMobileStatus(ProcessorType.GPU)}"
            );
        }

        var row = AddLine("Variation");
        // Filled without notification, so drawing the row does not count as an edit. The text
        // takes effect only when Apply is pressed.
        var variation = row.AddToolField().With(field => field.SetWithoutNotify(manager.ProfileVariation));
        row.AddToolButton("Apply", Hue.Green, () => OnApplyVariation(variation.Text), 160f)
            .Right(ToolRows.ControlWidth + 90f);

        RectTransform AddLine(string text) => rows.AddToolRow(text).With(line => line.AddCaption(text, room: 0f));
    }

    private void OnApplyVariation(string variation)
    {
        // Stored first, because the profile is chosen again in the next call and must see the new
        // variation.
        manager.ProfileVariation = variation;
        manager.SetProfileFromConfiguration();
    }

    private void AddProfile(Component rows, Profile profile)
    {
        // A fixed copy, so that the index from the dropdown still points at the profile whose name
        // was shown there.
        List<Profile> profiles = [.. Config.Profiles];
        var inUse = Dropdown.AddTo(rows, "Profile");
        inUse.Show(profiles.ConvertAll(each => each.Name), profiles.IndexOf(profile));
        inUse.Chosen += index => manager.ProfileInUse = profiles[index];

        // A profile that is built on this one cannot also be its base.
        List<Profile?> bases = [null, .. profiles.Where(each => !each.Lineage.Contains(profile))];
        var parent = Dropdown.AddTo(rows, "Base profile");
        // The null at the head of the list appears as an empty name; a profile without a base
        // finds it at index 0, so the empty entry is the one selected.
        parent.Show(bases.ConvertAll(each => each?.Name ?? ""), bases.IndexOf(profile.BaseProfile));
        parent.Chosen += index => (profile.BaseProfile, isStale) = (bases[index] ?? profile.BaseProfile, true);

        // Includes groups that come from base profiles, so inherited settings can be seen and
        // replaced here as well.
        foreach (var group in profile.GetScalingGroupsRecursively())
            AddScalingGroup(rows, profile, group);
    }

    private void AddScalingGroup(Component rows, Profile profile, ScalingGroup group)
    {
        var (type, others) = (group.GetType(), scalingGroupsByType.Groups[group.GetType()]);
        // The suffix appears when the profile in use does not hold a group of this type itself.
        // Choosing an entry in such a row puts the group on this profile and leaves the base as it
        // was.
        var dropdown = Dropdown.AddTo(rows, type.Name + (profile.HasScalingGroup(type) ? "" : " (inherited)"));
        dropdown.Row.AddTint(Palette.Teal.WithAlpha(0.45f)).Behind();
        dropdown.Show(others.ConvertAll(each => each.Name), others.IndexOf(group));
        dropdown.Chosen += index => OnScalingGroupChanged(profile, others[index]);
        foreach (var parameter in group.GetScalingGroupParameters())
            rows.AddRows().Named(parameter.Name).Attach(new ScalingGroupValueUi(manager, profile, group, parameter));
    }

    private void OnScalingGroupChanged(Profile profile, ScalingGroup group)
    {
        // Set, then apply, then redraw: the parameter rows belong to the former group, so they
        // have to be rebuilt for the new one.
        profile.SetScalingGroup(group);
        manager.ApplyProfileInUse();
        isStale = true;
    }
}
