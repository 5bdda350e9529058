namespace Pellum.Level;

/// <summary>In a swap the item that is dragged lifts over its partner, which ducks. Both move a part named "Body".</summary>
public static class SwapClips
{
    public const string Body = nameof(Body);

    public static Clip Over { get; } =
        new Clip("SwapOver").On(Body).Scale((0, 1), (0.06, 1.28), (0.2, 1)).Z((0, -0.3), (0.19, -0.3), (0.2, 0));

    public static Clip Under { get; } = new Clip("SwapUnder").On(Body).Scale((0, 1), (0.06, 0.78), (0.2, 1));

    public static void PlaySwap(this ClipPlayer player, bool over) =>
        player.Play((over ? Over : Under).Name, loop: false);
}
