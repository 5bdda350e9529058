using Pellum.Engine;
using Pellum.Engine.Animation;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes an animated number to all shaders, by which the lit shader weathers the truck's paint.</summary>
public sealed class GradientController : Component
{
    public static readonly AnimatedProperty AnimatedValue = AnimatedProperty.Of<GradientController>(
        controller => controller.Value,
        (controller, value) => controller.Value = value
    );

    private static readonly ShaderProperty GradientAge = "_GradientAge";

    public float Value { get; set; }

    protected override void OnStart() => SceneObject.Get<Animator>()?.KeepStateOnDisable = true;

    protected override void OnUpdate() => Shader.Globals.SetFloat(GradientAge, Value);
}
