using System.Globalization;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>A set of templates loaded as one asset, each under its name's hash or under an enumeration value.</summary>
public sealed class AssetContainer
{
    public OrderedDictionary<int, Template> AssetDictionary { get; } = [];

    public Template GetSceneObjectByNameHash(int key) => Get(key, key);

    public Template GetSceneObjectByEnum(Enum key) => Get(Convert.ToInt32(key, CultureInfo.InvariantCulture), key);

    public void AddSceneObject(Template template) => AssetDictionary.Add(NameHash.Of(template.Name), template);

    public void Reset() => AssetDictionary.Clear();

    private Template Get(int key, object shownAs) =>
        AssetDictionary.GetValueOrDefault(key)
        ?? throw new ArgumentException($"{shownAs} not found in AssetContainer.");
}
