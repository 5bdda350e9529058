using System.Runtime.CompilerServices;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Works out what each engine setting should be under a profile and the action group on top of it.</summary>
public sealed class SettingsWriter(Profile profile, ActionGroup? actionGroup)
{
    // What each overridden setting was before, by its owner. Without this a factor would compound at every application.
    private static readonly ConditionalWeakTable<object, Dictionary<Delegate, object>> BeforeOverride = [];

    /// <summary>The new value of a setting. When no profile sets it, that is the value it has without any override.</summary>
    /// <param name="owner">The engine object that holds the setting.</param>
    /// <param name="find">Picks the value out of a group; it also identifies the setting, so it must be a static lambda.</param>
    /// <param name="current">The setting as it is now.</param>
    public T Resolve<TGroup, T>(object owner, Func<TGroup, ScalingGroupValue<T>> find, T current)
        where TGroup : ScalingGroup
        where T : notnull
    {
        var remembered = BeforeOverride.GetOrCreateValue(owner);
        var plain = profile.GetValueRecursively(find, remembered.Remove(find, out var before) ? (T)before : current);
        if (actionGroup?.GetScalingGroup<TGroup>() is not { } overrides || !find(overrides).OverrideState)
            return plain;

        remembered[find] = plain;
        return find(overrides).ApplyActionGroupOverride(plain);
    }

    public FrameRateLimit ResolveFrameRateLimit()
    {
        var limit = profile.GetValueRecursively(
            (GeneralScalingGroup group) => group.FrameRateLimit,
            FrameRateLimit.NoLimit
        );
        return actionGroup?.GetScalingGroup<GeneralScalingGroup>()?.FrameRateLimit.ApplyActionGroupOverride(limit)
            ?? limit;
    }
}
