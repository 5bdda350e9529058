/*
 * Each time the component is enabled it rewrites the button's text from the level progression
 * service, which is injected when the component is created.
 */
namespace Pellum.MetaGame;

/// <summary>Labels a play button with the level that it leads to.</summary>
public sealed class ContinuePlay(Label buttonText) : Component
{
    private const PellumItemType Levels = PellumItemType.PellumLevelProgression;

    [Inject]
    private readonly ILevelProgressionService progression = null!;

    public void SetText(string text) => buttonText.Text = text;

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    /// <summary>
    /// With 7 completed levels the text is "LEVEL 8"; once the current level does not exist it is
    /// "PLAY".
    /// </summary>
    protected override void OnEnable() =>
        SetText(
            progression.IsOnMaxLevel(Levels)
                ? "PLAY"
                : FormattableString.Invariant($"LEVEL {progression.GetCurrentLevel(Levels)}")
        );
}
