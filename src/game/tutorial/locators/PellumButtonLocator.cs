/*
 * Looks up a button by its id, either as the button or as its rectangle, with the second locator
 * relying on the first.
 */
using Pellum.UI;

namespace Pellum.Tutorial;

/// <summary>Finds the active button that is marked with an id.</summary>
public sealed class PellumButtonLocator(ButtonId btnId, INarrowDownBehavior? narrowDownBehavior = null)
    : IComponentLocator<PellumButton>
{
    /// <summary>
    /// No match gives null, so a waiting routine can ask again; several matches without a rule
    /// throw.
    /// </summary>
    public PellumButton? LocateComponent() =>
        narrowDownBehavior.PickOne(
            Scenes.FindAllOfType<PellumButton>().FindAll(button => button.ButtonId == btnId),
            "PellumButtons that matched must be only 1"
        );

    public override string ToString() => $"[PellumButtonLocator]: {btnId}";
}

/// <summary>Finds that button's rectangle.</summary>
public sealed class PellumButtonTransformLocator(ButtonId btnId, INarrowDownBehavior? narrowDownBehavior = null)
    : IComponentLocator<RectTransform>
{
    public RectTransform? LocateComponent() =>
        new PellumButtonLocator(btnId, narrowDownBehavior).LocateComponent()?.Rect();
}
