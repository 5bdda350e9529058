namespace Orvel.Halvic;

/// <summary>Where a build asks for the web view that shows nothing. Only <see cref="Always"/> has that effect here.</summary>
public enum FakePopupWebviewOption
{
    Never = 0,
    Always = 1,
    Desktop = 2,
    WindowsOnly = 3,
    OSXOnly = 4,
}
