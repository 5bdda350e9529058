namespace Pellum.Engine.Rendering;

/// <summary>What one frame asked of the device.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles);
