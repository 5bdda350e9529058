namespace Pellum.Rendering;

/// <summary>A switch that flips as soon as a volume has any weight.</summary>
public sealed class EnabledParameter(bool value = false) : VolumeParameter<bool>(value);

/// <summary>The rendering layers that a camera or a light takes in. A mask cannot be mixed, so it switches.</summary>
public sealed class RenderingLayerMaskParameter(int value = -1) : VolumeParameter<int>(value);
