namespace Pellum.Board;

/// <summary>A colour blocker as a level places it.</summary>
public sealed class ColorBlockerData : SwitcherBaseData
{
    public ColorBlockerData() => Movable = true;

    public int Health { get; set; } = 3;
    public TileColors Color { get; set; }
    public bool NoColor { get; set; }

    /// <summary>Whether the colour is settled. Until then, building the record picks one from the cell and the seed.</summary>
    public bool ColorRandomized { get; set; }

    public override Actor GetActorData()
    {
        if (!ColorRandomized)
            PickColor();
        ColorRandomized = true;
        var record = BoardActor.New(SwitcherTags.ColorBlocker, Position, Movable);
        return new ColorBlocker(record) { Health = Health, Color = Color }.Actor;
    }

    private void PickColor()
    {
        if (NoColor)
            Color = TileColors.Invalid;
        if (NoColor || Color != TileColors.Invalid)
            return;

        uint seed = SwitcherControllerActor.GameLogicRng.Seed;
        uint mixed = (uint)(SwitcherUtil.GetIndex(Position) * 66 + Position.x) ^ (seed * (seed + Position.y));
        uint choices = SwitcherControllerActor.KnowColorAmount == 5 ? 5u : 4u;
        Color = TileColors.Red + (int)(mixed % choices);
    }
}
