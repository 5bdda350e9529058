namespace Pellum.UI;

/// <summary>Asks for the world camera to be switched on or off.</summary>
public sealed record CameraSetRenderStateEvent(bool SetRenderState) : IEvent;
