using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>A component that has no job any more, and asks to be taken off its object.</summary>
public abstract class ObsoleteUIComponent : Component
{
    protected override void OnEnable() =>
        Log.Warning(
            $"{GetType().Name} has not been needed since an earlier version of the engine and should be removed from {Name}."
        );
}

/// <summary>Once chose the UI's shader.</summary>
public sealed class SetupDefaultUIShader : ObsoleteUIComponent
{
    public Shader? Shader { get; set; }
}

/// <summary>Once corrected the UI's gamma.</summary>
public sealed class UIGammaCorrection : ObsoleteUIComponent;
