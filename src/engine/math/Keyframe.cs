namespace Pellum.Engine;

/// <summary>One point of a <see cref="Curve"/> with its slopes. An infinite slope makes a step.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
