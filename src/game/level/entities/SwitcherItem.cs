using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>The view of something that stands in a cell: a piece, a power-up, a blocker or a floor element.</summary>
public abstract class SwitcherItem(SwitcherTags switcherTag) : BrinmoEntity
{
    /// <summary>What the level says about it. A view fetched for an actor that appears in play has its kind's defaults.</summary>
    public SwitcherBaseData Data { get; set; } = TileKinds.DefaultData(switcherTag);

    public bool IsBooster => switcherTag.IsBooster;

    public GridLayers Layer { get; } = (GridLayers)TileKinds.Of(switcherTag).Layer;

    /// <summary>The cell that it stands nearest to.</summary>
    public byte4 Cell => Transform.LocalPosition.ToCell();

    public sealed override int GetBinding() => (int)switcherTag;

    /// <summary>Shows what <see cref="Data"/> says. The level's build calls it when the view is active and linked up.</summary>
    public virtual void SetupVisual() { }

    /// <summary>Tells a link or lock of a chain about one that touches it.</summary>
    public virtual void LinkTo(SwitcherItem neighbour) { }

    /// <summary>The player has begun to swap it, over its partner or under it. The swap itself moves the view.</summary>
    public virtual void PlaySwapAnimation(bool over) { }

    /// <summary>Advances the pulse of a hint by a frame.</summary>
    public virtual void HintHighlightUpdate(float deltaTime) { }

    /// <summary>Leans from its own cell towards its partner's, as far as the hint's clock says.</summary>
    public virtual void HintHightlighNodUpdate(Vector3 startPos, Vector3 endPos) { }

    public virtual void StopHintEffect(Vector3 startPos) { }

    public override void PostProcessVisualEvents() => ContinuousMovement.AddTo(VisualActions);

    /// <summary>Makes <see cref="Data"/> the record that the next turn starts from.</summary>
    public void StoreRecord()
    {
        Record = Data.GetActorData();
        Record.BindingTag = GetBinding();
    }

    /// <summary>Moves to a column and row, keeping its depth.</summary>
    public void PlaceAt(Vector3 place) => Transform.LocalPosition = place with { Z = Transform.LocalPosition.Z };
}
