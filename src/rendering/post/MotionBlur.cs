/*
 * Measures the camera's motion before it draws, and skips the pass when there is no motion or no
 * intensity. Otherwise it draws two blurred copies of the picture, one for turning and one for
 * travel, and a last pass composites them into the camera's image. Both stages read the same
 * per-camera motion record, which only the first one updates.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>How much of the camera's movement shows as blur; none unless a volume asks.</summary>
public sealed class MotionBlurComponent : VolumeComponent
{
    public FloatParameter Intensity { get; } = new(0, min: 0);
}

/// <summary>Streaks the picture by the camera's own travel and turning.</summary>
public sealed class MotionBlur() : SinglePassFeature(RenderPoint.BeforePostProcessing, readsCameraColor: true)
{
    public enum MotionBlurSamplingType
    {
        Discrete,

        /// <summary>Trades ghost images for grain.</summary>
        Stochastic,
    }

    /// <summary>
    /// Cast to pass numbers, so the order must match the shader's.
    /// </summary>
    private enum Pass
    {
        RadialMotionBlur,
        RotationalMotionBlur,
        FragmentComposite,
    }

    public MotionBlurSamplingType SamplingType { get; set; }

    private MaterialPropertySheet Sheet => field ??= new MaterialPropertySheet("Hidden/Motion Blur");

    private string SamplingKeyword =>
        SamplingType switch
        {
            MotionBlurSamplingType.Discrete => "_MOTIONBLUR_DISCRETE",
            MotionBlurSamplingType.Stochastic => "_MOTIONBLUR_STOCHASTIC",
            _ => throw new ArgumentOutOfRangeException(nameof(SamplingType)),
        };

    protected override bool Prepare(RenderContext context)
    {
        if (!AdditionalCameraData.PostProcesses(context.Camera))
            return false;

        var motion = AdditionalCameraData.Of(context.Camera).Motion;
        // Measured even at zero intensity, so that the stored pose stays one frame old. Otherwise
        // the first blurred frame would be compared with a pose from long before. A second call in
        // the same frame would find no movement.
        motion.Measure(context.Camera.Transform, Time.Delta);
        // Neither term is negative, so the sum is 0 only when the camera neither travels nor
        // turns.
        return Blended<MotionBlurComponent>().Intensity.Value > 0 && motion.Speed + motion.Angle > 0;
    }

    protected override void Execute(RenderContext context)
    {
        var motion = AdditionalCameraData.Of(context.Camera).Motion;
        var values = Sheet.Properties;
        values.SetFloat("_MotionBlurIntensity", Blended<MotionBlurComponent>().Intensity.Value);
        values.SetFloat("_MotionBlurAmount", motion.Speed);
        values.SetFloat("_RadialBlurLength", motion.Angle);
        values.SetVector("_MotionBlurVelocityDirection", new Vector4(motion.Velocity, 0));
        // Switches off the keyword of the sampling type used before, since only the current one is
        // set below.
        Sheet.ClearKeywords();
        Sheet.SetKeyword(SamplingKeyword, true);

        var image = context.CameraColor;
        var shape = new RenderTextureDescriptor(image.Width, image.Height, image.Format);
        var turned = Sheet.Blit(context, image, shape, (int)Pass.RotationalMotionBlur);
        // Reads the untouched picture, not the turned copy, so neither blur smears the other.
        var travelled = Sheet.Blit(context, image, shape, (int)Pass.RadialMotionBlur);
        values.SetTexture("_MotionBlurRotationalTex", turned);
        values.SetTexture("_MotionBlurTex", travelled);
        Sheet.Composite(context, (int)Pass.FragmentComposite);
        // The composite samples both textures, so they are returned only after it.
        Graphics.TemporaryTextures.Return(travelled);
        Graphics.TemporaryTextures.Return(turned);
    }
}
