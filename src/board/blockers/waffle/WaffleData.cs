namespace Pellum.Board;

/// <summary>The data of a waffle's view. Only an iron makes a waffle, so no record starts from here.</summary>
public sealed class WaffleData : SwitcherBaseData
{
    public override Actor GetActorData() => throw new NotSupportedException("A level cannot place a waffle.");
}
