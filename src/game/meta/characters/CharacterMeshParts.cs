/*
 * Keeps renderers in body, left-hand and right-hand lists, which are set at construction and empty
 * by default. Callers take one list by type, or all three chained.
 */
namespace Pellum.MetaGame;

/// <summary>Lists a figure's renderers by what they show.</summary>
public sealed class CharacterMeshParts : Component
{
    /// <summary>What a renderer shows.</summary>
    public enum PartType
    {
        Body,
        LeftHandEquipment,
        RightHandEquipment,
    }

    public IReadOnlyList<Renderer> BodyParts { get; init; } = [];
    public IReadOnlyList<Renderer> LeftHandEquipmentParts { get; init; } = [];
    public IReadOnlyList<Renderer> RightHandEquipmentParts { get; init; } = [];

    /// <summary>
    /// Joined anew for each enumeration, body first. A renderer put in two lists comes up twice.
    /// </summary>
    public IEnumerable<Renderer> AllParts => BodyParts.Concat(LeftHandEquipmentParts).Concat(RightHandEquipmentParts);

    /// <summary>
    /// Returns the list itself, which may be empty; an undefined type throws.
    /// </summary>
    public IEnumerable<Renderer> PartsByType(PartType type) =>
        type switch
        {
            PartType.Body => BodyParts,
            PartType.LeftHandEquipment => LeftHandEquipmentParts,
            PartType.RightHandEquipment => RightHandEquipmentParts,
            _ => throw new ArgumentOutOfRangeException(
                nameof(type),
                "Called PartsByType with unsupported enum parameter value"
            ),
        };
}
