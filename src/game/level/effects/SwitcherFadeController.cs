namespace Pellum.Level;

/// <summary>Dims everything that is drawn with the <see cref="BoardMaterials"/>, while a tutorial has the word.</summary>
public sealed class SwitcherFadeController : Component
{
    private static readonly ShaderProperty TintUniformProperty = "_PreMultipliedTint";

    public Color VisibleTint { get; init; } = new(1, 1, 1, 0);

    public Color FadedTint { get; init; } = new(0.0160218f, 0.0314f, 0.0899868f, 0.85f);

    /// <returns>The linear colour times its alpha, and in w how much of the board shows through.</returns>
    public static Vector4 PreMultiplyTint(Color tint) =>
        new(tint.ToLinear().ToVector().AsVector3() * tint.A, 1 - tint.A);

    public void FadeSwitcher() => Apply(FadedTint);

    public void ExposeSwitcher() => Apply(VisibleTint);

    // Not left to the start callback, which would undo a fade that a tutorial asked for in the level's first frame.
    protected override void OnCreate() => ExposeSwitcher();

    private static void Apply(Color tint) => Shader.Globals.SetVector(TintUniformProperty, PreMultiplyTint(tint));
}
