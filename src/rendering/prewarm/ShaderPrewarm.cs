using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Draws queued shader variants, a few per frame and with a triangle of no size, so that the driver compiles them at a
/// moment of the game's choosing.
/// </summary>
public sealed class ShaderPrewarm() : SinglePassFeature(RenderPoint.AfterTransparents)
{
    private static readonly Mesh Triangle = new(
        [.. Enumerable.Repeat(new MeshVertex { Normal = Vector3.UnitZ }, 3)],
        [0, 1, 2]
    );

    public static int PendingShaderVariantCount => Pending.Variants.Count;

    public static bool HasPendingShaderVariants => PendingShaderVariantCount > 0;

    public int ShadersPerFrame { get; init; } = 8;

    private static Backlog Pending => FrameLoop.Service<Backlog>();

    /// <summary>The variant added last is drawn first.</summary>
    public static void Add(params IEnumerable<ShaderVariantInfo> variants)
    {
        foreach (var variant in variants)
            Pending.Variants.Push(variant);
    }

    /// <summary>Names a keyword that the pipeline sets globally, and that must be off for a variant to be its own.</summary>
    public static void RegisterGlobalKeyword(string? keyword)
    {
        if (!string.IsNullOrWhiteSpace(keyword))
            Pending.GlobalKeywords.Add(keyword);
    }

    protected override bool Prepare(RenderContext context) => HasPendingShaderVariants;

    protected override void Execute(RenderContext context)
    {
        int count = Math.Min(PendingShaderVariantCount, ShadersPerFrame);
        Log.Info($"Prewarming {count} shaders. {PendingShaderVariantCount - count} pending.");
        foreach (string keyword in Pending.GlobalKeywords)
            Globals.SetKeyword(keyword, false);

        // In the middle of the view, or it would be culled before it reached the driver.
        var inView = Matrix4x4.CreateTranslation(context.Camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 1)));
        for (int i = 0; i < count; i++)
        {
            var (shader, pass, keywords) = Pending.Variants.Pop();
            if (shader is null)
                continue;

            var material = new Material(shader);
            foreach (string keyword in keywords ?? [])
                material.SetKeyword(keyword, true);
            context.DrawMesh(Triangle, inView, material, pass);
        }
    }

    private sealed class Backlog
    {
        public Stack<ShaderVariantInfo> Variants { get; } = new(128);

        public HashSet<string> GlobalKeywords { get; } =
        [
            "_MAIN_LIGHT_SHADOWS",
            "_MAIN_LIGHT_SHADOWS_CASCADE",
            "_ADDITIONAL_LIGHTS_VERTEX",
            "_ADDITIONAL_LIGHTS",
            "_ADDITIONAL_LIGHT_SHADOWS",
            "_SHADOWS_SOFT",
            "_MIXED_LIGHTING_SUBTRACTIVE",
            "LIGHTMAP_SHADOW_MIXING",
            "SHADOWS_SHADOWMASK",
            "_LINEAR_TO_SRGB_CONVERSION",
        ];
    }
}
