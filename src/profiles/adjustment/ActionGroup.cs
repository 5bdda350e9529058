namespace Orvel.ProfileManager.Runtime;

/// <summary>Overrides that lower the profile in use while the machine is under load.</summary>
public sealed class ActionGroup(string name) : ScalingGroupSet(name)
{
    public void Clear() => Groups.Clear();

    /// <summary>Adds another's overrides; where both set a value, the lower quality wins. The other is left as it is.</summary>
    public void Merge(ActionGroup? other)
    {
        foreach (var group in other ?? Enumerable.Empty<ScalingGroup>())
        {
            if (GetScalingGroup(group.GetType()) is not { } own)
            {
                SetScalingGroup(group.Copy());
                continue;
            }

            own.Union(group);
            foreach (var parameter in own.MergedParameters())
                own.ValueOf(parameter).OverrideState |= group.ValueOf(parameter).OverrideState;
        }
    }
}
