namespace Pellum.Board;

/// <summary>A floor that hides an ingredient until its whole group is worn away.</summary>
public record struct JellyBoost(Actor Actor) : IBreakable
{
    public int Health
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    /// <summary>Its group, or -1 when it belongs to none.</summary>
    public int Group
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }

    /// <summary>The number of groups in the level.</summary>
    public int Amount
    {
        readonly get => Actor[3];
        set => this.SetProperty(3, value);
    }

    /// <summary>The number of cells that its group began with.</summary>
    public int StartSize
    {
        readonly get => Actor[4];
        set => this.SetProperty(4, value);
    }

    /// <summary>Whether it belongs to a group that counts as a goal.</summary>
    public bool ValidSpot
    {
        readonly get => Actor.GetBoolean(0);
        set => this.SetBoolean(0, value);
    }
}
