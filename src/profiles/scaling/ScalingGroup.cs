using System.Reflection;

namespace Orvel.ProfileManager.Runtime;

/// <summary>Marks a value that an action group may carry, and so one that merges when two of them meet.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = true)]
public abstract class ActionGroupValueAttribute : Attribute;

/// <summary>Lowering this value relieves the processor.</summary>
public sealed class CPUActionGroupValueAttribute : ActionGroupValueAttribute;

/// <summary>Lowering this value relieves the graphics device.</summary>
public sealed class GPUActionGroupValueAttribute : ActionGroupValueAttribute;

/// <summary>The settings of one area of quality, and the way that they reach the engine.</summary>
public abstract class ScalingGroup
{
    public string Name { get; init; } = "";

    /// <summary>The properties that hold a group class's values, in the order declared.</summary>
    public static IEnumerable<PropertyInfo> GetScalingGroupParametersForType(Type type) =>
        type.GetProperties().Where(property => property.PropertyType.IsSubclassOf(typeof(ScalingGroupValue)));

    public IEnumerable<PropertyInfo> GetScalingGroupParameters() => GetScalingGroupParametersForType(GetType());

    public ScalingGroupValue ValueOf(PropertyInfo parameter) => (ScalingGroupValue)parameter.GetValue(this)!;

    /// <summary>Merges the marked values of a group of the same class; see <see cref="ScalingGroupValue.Union"/>.</summary>
    public void Union(ScalingGroup other)
    {
        foreach (var parameter in other.GetType() == GetType() ? MergedParameters() : [])
            ValueOf(parameter).Union(other.ValueOf(parameter));
    }

    /// <summary>Writes the values that a profile gives this class of group, under an action group's overrides.</summary>
    public abstract void Apply(SettingsWriter writer, IQualitySettings settings);

    /// <summary>The same for what belongs to a scene.</summary>
    public virtual void Apply(SettingsWriter writer, ProfileManagerSceneConfiguration scene) { }

    internal IEnumerable<PropertyInfo> MergedParameters() =>
        GetScalingGroupParameters().Where(parameter => parameter.IsDefined(typeof(ActionGroupValueAttribute)));

    internal ScalingGroup Copy()
    {
        var copy = (ScalingGroup)Activator.CreateInstance(GetType())!;
        foreach (var parameter in GetScalingGroupParameters())
        {
            copy.ValueOf(parameter).ObjectValue = ValueOf(parameter).ObjectValue;
            copy.ValueOf(parameter).OverrideState = ValueOf(parameter).OverrideState;
        }
        return copy;
    }
}
