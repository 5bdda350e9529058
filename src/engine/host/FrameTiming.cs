namespace Pellum.Engine;

/// <summary>What the last frame cost, in milliseconds. All zero where nothing is drawn.</summary>
/// <param name="Update">Stepping the game.</param>
/// <param name="Submit">Handing the picture to the graphics device.</param>
/// <param name="Gpu">The device's own work, known a frame or two late.</param>
/// <param name="Idle">Waiting for the display.</param>
public readonly record struct FrameTiming(float Update, float Submit, float Gpu, float Idle)
{
    public float Cpu => Update + Submit;
}
