using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Holds one setting of the main light at a volume's value, and gives a light its own back when it leaves.</summary>
internal sealed class MainLightOverride<T>(Func<Light, T> getValue, Action<Light, T> setValue)
    where T : struct, IEquatable<T>
{
    private T value;
    private T defaultValue;
    private Light? currentLight;

    /// <summary>Returns whether the override is in force. If it is not, the last value stays on the light.</summary>
    public bool Apply(VolumeParameter<T> parameter, Light? targetLight)
    {
        if (!parameter.OverrideState || targetLight is null)
            return false;

        if (targetLight != currentLight)
        {
            Restore();
            (defaultValue, currentLight) = (getValue(targetLight), targetLight);
        }
        else if (parameter.Value.Equals(value))
        {
            return true;
        }

        setValue(targetLight, value = parameter.Value);
        return true;
    }

    public void ApplyOrRestore(VolumeParameter<T> parameter, Light? targetLight)
    {
        if (!Apply(parameter, targetLight))
            Restore();
    }

    private void Restore()
    {
        if (currentLight.IsAlive())
            setValue(currentLight, defaultValue);
        currentLight = null;
    }
}
