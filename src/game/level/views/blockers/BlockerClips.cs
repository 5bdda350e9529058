namespace Pellum.Level;

/// <summary>How a blocker's body moves by itself. The body is a child of the view, whose own place is game state.</summary>
public static class BlockerClips
{
    private const string Body = SwapClips.Body;
    private const string Picture = nameof(Picture);

    /// <summary>For a hit that comes with no time to reel in.</summary>
    public static Clip Flinch { get; } =
        new Clip("flinch")
            .On(Body)
            .Squash((0, 1), (0.05, 0.88, Ease.OutQuad), (0.16, 1.07), (0.28, 0.98), (0.38, 1))
            .Rotate((0, 0), (0.06, 3), (0.17, -2), (0.3, 0))
            .On(Picture)
            .Animate(PieceClips.Flash, (0, 0.5), (0.2, 0));

    /// <summary>For taking something in, or changing state.</summary>
    public static Clip Hop { get; } =
        new Clip("hop")
            .On(Body)
            .Squash((0, 0.85), (0.1, 1.12, Ease.OutQuad), (0.22, 0.95), (0.34, 1))
            .Y((0, -0.05), (0.1, 0.08, Ease.OutQuad), (0.22, -0.02), (0.34, 0));

    public static Clip Burst { get; } =
        new Clip("burst")
            .On(Body)
            .Scale((0, 1.05), (0.04, 1.22, Ease.OutQuad), (0.1, 0.4, Ease.InQuad))
            .On(Picture)
            .Animate(PieceClips.Flash, (0, 0.3), (0.1, 0.9));

    extension(SceneObject parent)
    {
        /// <summary>Adds the body and returns its picture, which rests at the body's origin and so may take a <see cref="Recoil"/>.</summary>
        public SpriteRenderer AddBody(string sprite, Vector3 centre = default) =>
            parent.AddChild(Body, centre).AddItemSprite(Picture, sprite);

        public ClipPlayer AddBlockerClips() =>
            parent.AddClips(Flinch, Hop, Burst, PieceClips.Bounce, SwapClips.Over, SwapClips.Under);
    }
}
