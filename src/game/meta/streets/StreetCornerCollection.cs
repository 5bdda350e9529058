/*
 * Maps each StreetCorner to its definition. Load reads the layouts from a built-in JSON document,
 * and Define turns each into a definition, registering its environment under the key that the
 * definition carries as Background. Lookups then only read the finished dictionary.
 */
using System.Globalization;

namespace Pellum.MetaGame;

/// <summary>Every street corner of the game.</summary>
public sealed class StreetCornerCollection(IReadOnlyDictionary<StreetCorner, StreetCornerDefinition> definitions)
{
    private const string Document = "StreetCorners";
    private const int CornersPerCity = 5;

    /// <summary>
    /// Follows the order of StreetCorner, whose values come in runs of five: MONTMARTRE is 9, and 9
    /// / 5 gives 1, Paris. Reordering the enum would put corners in the wrong city.
    /// </summary>
    private static readonly string[] Cities = ["New York", "Paris", "Rome"];

    /// <summary>Reads the corners' document and registers each corner's environment as an asset.</summary>
    public static StreetCornerCollection Load() =>
        new(ReadLayouts().ToDictionary(corner => corner.Key, corner => Define(corner.Key, corner.Value)));

    /// <summary>
    /// Throws if the document had no entry for the corner.
    /// </summary>
    public StreetCornerDefinition GetStreetCorner(StreetCorner corner) => definitions[corner];

    /// <summary>The corner where the player's story stands.</summary>
    public StreetCornerDefinition GetCurrent(IEpisodeProgressor story) =>
        GetStreetCorner(story.GetPlayerTaskList().StreetCornerId);

    internal static Dictionary<StreetCorner, StreetLayout> ReadLayouts() =>
        Json.Deserialize<Dictionary<StreetCorner, StreetLayout>>(BuiltInResources.Find(Document)?.Text ?? "")
        ?? throw new PellumException($"The document \"{Document}\" is missing or empty.");

    private static StreetCornerDefinition Define(StreetCorner corner, StreetLayout layout)
    {
        var background = $"Streets/{corner}";
        Assets.Register(background, StreetEnvironment.TemplateOf(layout));
        // The colour is written in hex, and its leading # must go because uint.Parse rejects it.
        return new(layout.Name, background, $"{layout.Art}/thumbnail")
        {
            City = Cities[(int)corner / CornersPerCity],
            FilterColor = Color.Hex(
                uint.Parse(layout.FilterColor.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            ),
            MetaAmbience = layout.Ambience,
        };
    }
}
