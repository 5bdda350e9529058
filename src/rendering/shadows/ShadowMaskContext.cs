using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Where the shadow mask lies in the world, and how shaders find a point on it.</summary>
internal sealed class ShadowMaskContext
{
    private const float HalfDepth = 200;

    private bool reuseSourceMatrix;
    private ShadowSlice source;

    public Matrix4x4 ViewMatrix { get; private set; }

    public Matrix4x4 ProjMatrix { get; private set; }

    /// <summary>Half the side of the mask in the world; 0 until it is first placed.</summary>
    public float OrthoSize { get; private set; }

    /// <summary>Follows the main light's cascade for this frame's camera, if the pipeline has shadows.</summary>
    public void Setup(Camera camera, Light light, int width)
    {
        reuseSourceMatrix = Graphics.Quality.Pipeline.HasShadows;
        if (reuseSourceMatrix)
            source = ShadowSlice.Covering(
                ShadowSlice.SphereAround(camera, 0, 1),
                light,
                default,
                new(0, 0, width, width)
            );
    }

    /// <summary>Centres the mask half its distance ahead of the camera.</summary>
    public void Place(Camera camera, Light light, int width, float distance)
    {
        float share = reuseSourceMatrix ? source.Sphere.W / Graphics.Quality.Pipeline.ShadowDistance : 1;
        OrthoSize = share * distance;
        var centre = camera.Transform.Position + camera.Transform.Forward * (distance / 2);
        ViewMatrix = ShadowSlice.ViewOf(light, centre, width / (2 * OrthoSize));
        ProjMatrix = ShadowSlice.Square(OrthoSize, -HalfDepth, HalfDepth);
    }

    /// <summary>Shaders project by the matrix and then scale and shift, so that an older mask follows the cascade.</summary>
    public void PublishProjection()
    {
        var matrix = reuseSourceMatrix ? source.View * source.Projection : ViewMatrix * ProjMatrix;
        Shader.Globals.SetMatrix("_ShadowMaskMatrix", matrix);
        Shader.Globals.SetVector("_ShadowMaskTransform", reuseSourceMatrix ? CascadeToMask() : new Vector4(1, 1, 0, 0));
    }

    private Vector4 CascadeToMask()
    {
        float scale = 1 / (source.Projection.M11 * OrthoSize);
        var shift = (ViewMatrix.Translation - source.View.Translation).XY() / (2 * OrthoSize);
        float centring = 0.5f - 0.5f * scale;
        return new Vector4(scale, scale, centring + shift.X, centring + shift.Y);
    }
}
