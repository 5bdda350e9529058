namespace Pellum.Board;

/// <summary>How far a square blast reaches. It is also the payload of every hit that the square deals.</summary>
public enum BlastSize
{
    /// <summary>Five cells a side. As the only size that is zero, it gives the power-ups it strikes a moment's grace.</summary>
    Small,

    /// <summary>Seven cells a side.</summary>
    Large,

    ClearBoard,

    /// <summary>Six cells a side, around a two-by-two blocker.</summary>
    FireWorkBlocker,

    /// <summary>Three cells a side.</summary>
    SingleSmall,
}
