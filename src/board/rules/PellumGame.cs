namespace Pellum.Board;

/// <summary>How a level stands.</summary>
public enum PellumGameState
{
    Ongoing,
    Won,
    Lost,
}

/// <summary>The actor that keeps a level's result, moves and goal during a run.</summary>
public record struct PellumGame(Actor Actor) : IActor
{
    public PellumGameState GameSate
    {
        readonly get => (PellumGameState)Actor[0];
        set => this.SetProperty(0, (int)value);
    }

    /// <summary>The moves that were left before the one being resolved.</summary>
    public int MovesLeft
    {
        readonly get => Actor[1];
        set => this.SetProperty(1, value);
    }

    public int ObjectivesLeft
    {
        readonly get => Actor[2];
        set => this.SetProperty(2, value);
    }
}
