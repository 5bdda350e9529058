using Pellum.Engine;

namespace Pellum.App;

/// <summary>The texts that ship in content/documents, found by their path there without its extension.</summary>
public static class BuiltInResources
{
    public static TextAsset? Find(string path) =>
        Assets.Find<TextAsset>($"documents/{path}.json") ?? Assets.Find<TextAsset>($"documents/{path}.txt");
}
