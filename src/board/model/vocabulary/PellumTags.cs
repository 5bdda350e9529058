namespace Pellum.Board;

/// <summary>The binding tags of the actors that keep a level's rules rather than its board.</summary>
public enum PellumTags
{
    None = 0,
    PellumGame = 0x02000000,
    PanicFire = 0x02080000,
    ChefAssistant = 0x02090000,
}
