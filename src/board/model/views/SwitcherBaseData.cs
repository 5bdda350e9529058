namespace Pellum.Board;

/// <summary>What a level says about one board object. Each kind derives its own and turns it into an actor record.</summary>
public abstract class SwitcherBaseData
{
    public byte4 Position { get; set; }

    public bool Movable { get; set; }

    public bool Switchable { get; set; }

    /// <summary>The record that the object starts the level with.</summary>
    public abstract Actor GetActorData();
}
