namespace Pellum.Board;

/// <summary>The view of one cell of an object that spans several, each an actor of its own.</summary>
public interface IGroupMember : IActor
{
    /// <summary>The number that the cells of one object share.</summary>
    int BlockerIndex { get; set; }
}

/// <summary>A <see cref="IGroupMember"/> whose group keeps its state on one of its cells.</summary>
public interface ILedGroupMember : IGroupMember
{
    bool IsLeader { get; set; }
}
