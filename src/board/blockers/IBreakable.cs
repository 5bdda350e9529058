namespace Pellum.Board;

/// <summary>The view of a kind that hits wear down.</summary>
public interface IBreakable : IActor
{
    /// <summary>The hits that it could take when the run began.</summary>
    int Health { get; set; }
}
