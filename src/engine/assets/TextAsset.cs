namespace Pellum.Engine;

/// <summary>A text file of the content folder, loaded with its path there as the key.</summary>
public sealed record TextAsset(string Name, string Text);
