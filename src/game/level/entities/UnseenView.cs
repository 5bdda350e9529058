using Pellum.Board;

namespace Pellum.Level;

/// <summary>Takes the actions of an actor that nobody is watching, such as the HUD's on a board without one.</summary>
public sealed class UnseenView(SwitcherTags tag) : BrinmoEntity
{
    public override int GetBinding() => (int)tag;

    public override void InvokeVisualAction(in BrinmoVisualAction action, int currentTick) => Release(0);
}
