/*
 * Animates boosters flying into board cells, in coroutines that start tweens and leave the rest to
 * their callbacks. PreGameBoosterStart hides a booster, waits for its turn and drops it onto the
 * piece it replaces; SwapBoosterMaterial lifts its sprites over the board first, and
 * RestoreSortingOrder lowers them once it has settled. EndGameBoosterSequence flies a projectile
 * in the booster's place and reveals the booster on arrival. The material copies made for the drop
 * stay in a static cache until CleanupCachedMaterials empties it.
 */
using Pellum.Shared;

namespace Pellum.Level;

// The power-ups that arrive outside a turn: the player's boosters before the level, and the moves left after it.
public static partial class GameSharedVisualActions
{
    public const float PRE_GAME_BOOSTERS_DURATION = 2;
    public const float PRE_GAME_BOOSTERS_INDEX_DURATION = 0.2f;
    public const float END_GAME_BOOSTERS_INDEX_DURATION = 0.15f;
    /// <summary>
    /// Seconds, for the projectile and the spawn effect alike. It outlasts the 0.4 s flight, so the
    /// projectile is not cut off on its way.
    /// </summary>
    public const float END_GAME_BOOSTERS_VFX_LIFETIME = 1;

    /// <summary>
    /// The moves of a drop start together: X arrives after 0.25 s, Y after 0.4 s and the height
    /// after 0.6 s, so the booster is over its cell before it lands.
    /// </summary>
    private const float SidewaysTime = 0.25f;
    private const float FlightTime = 0.4f;
    private const float DescentTime = 0.6f;
    private const float SettleTime = 0.3f;
    private const float IntroHeight = 3;
    private const float ShareLeftAtLanding = 0.25f;

    /// <summary>
    /// Added to the booster's own scale, not multiplied by it: a booster of scale 1 sets out at
    /// 7.5.
    /// </summary>
    private static readonly Vector3 IntroScale = new(6.5f);
    private static readonly Vector3 OutroScale = new(1.5f);
    private static readonly Vector3 JustInFront = new(0, 0, -0.01f);

    /// <summary>Divided by the scale of a booster as it sets out, this is the moves counter.</summary>
    private static readonly Vector3 OutroSpawnPoint = new(10, 43.5f, 3);

    /// <summary>
    /// Keyed by the name of the original material, so originals that share a name share one copy.
    /// </summary>
    private static readonly Dictionary<string, Material> CachedMaterials = [];

    /// <summary>Drops a booster from high above onto the piece that it replaces.</summary>
    /// <param name="doneCallback">Called when this booster has landed.</param>
    public static IEnumerator PreGameBoosterStart(
        BrinmoEntity boosterView,
        BrinmoEntity originalPiece,
        Vector3 endPos,
        Template boosterSpawnVfx,
        Transform switcherTransform,
        int index,
        Action? doneCallback,
        IAudioService audioService,
        float preGameBoosterDelayIndex,
        float preGameBoosterDelay
    )
    {
        var booster = boosterView.Transform;
        var sortingOrders = SwapBoosterMaterial(boosterView);
        // Has to be read before the scale is zeroed below, which keeps the booster out of sight
        // while it waits.
        var startScale = booster.LocalScale;
        int distance = ViewRandom.Range(1, 3);
        booster.LocalScale = Vector3.Zero;
        booster.LocalPosition += new Vector3(EitherWay(distance), EitherWay(distance), -IntroHeight);
        // The index staggers the boosters: with a delay of 1 and a step of 0.2, index 3 sets out
        // after 1.6 s.
        yield return Wait.Seconds(preGameBoosterDelay + preGameBoosterDelayIndex * index);

        originalPiece.Transform.ScaleTo(0f, FlightTime).OnComplete(() => originalPiece.Release(0));
        booster.LocalScale = startScale + IntroScale;
        yield return null;

        booster.LocalMoveXTo(endPos.X, SidewaysTime);
        booster.LocalMoveYTo(endPos.Y, FlightTime);
        // From a start scale of 1, it shrinks from 7.5 to 1 + 6.5 * 0.25 = 2.625 at landing, then
        // to 1 in another 0.3 s. The sorting orders return only then, so it stays above its
        // neighbours until it is at rest.
        booster
            .ScaleTo(startScale + IntroScale * ShareLeftAtLanding, DescentTime)
            .OnComplete(() =>
                booster.ScaleTo(startScale, SettleTime).OnComplete(() => RestoreSortingOrder(sortingOrders))
            );
        // Sound, effect and callback come at touchdown, 0.3 s before the scale has settled.
        booster
            .LocalMoveZTo(endPos.Z, DescentTime)
            .OnComplete(() =>
            {
                audioService.TriggerEvent(LuvraEventsEnums.G_Com_Power_Up_Spawned_Play);
                Effect.PlayOnce(boosterSpawnVfx, switcherTransform, endPos + JustInFront);
                doneCallback?.Invoke();
            });
    }

    /// <summary>Shoots a booster from the moves counter into a cell. It ends as the flight begins.</summary>
    public static IEnumerator EndGameBoosterSequence(
        BrinmoEntity boosterView,
        BrinmoEntity? originalPiece,
        Vector3 endPos,
        Template boosterSpawnVfx,
        Transform switcherTransform,
        Template projectileVfx,
        IAudioService audioService
    )
    {
        var booster = boosterView.Transform;
        var startScale = booster.LocalScale;
        yield return Wait.Seconds(END_GAME_BOOSTERS_INDEX_DURATION);

        boosterView.SceneObject.SetActive(true);
        var visuals = booster.Find("Visuals")?.SceneObject;
        visuals?.SetActive(false);
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Lives_To_Powerups_Play);
        ShowBriefly(projectileVfx, JustInFront, booster);

        booster.LocalScale = startScale + OutroScale;
        booster.ScaleTo(startScale, FlightTime);
        // TransformNormal applies the matrix's turn and scale but not its translation, so the
        // enlarged scale must be set before this line. With a start scale of 1, no turn and an
        // unscaled parent, the booster is at 2.5 and the point becomes (4, 17.4, 1.2).
        booster.LocalPosition = Vector3.TransformNormal(OutroSpawnPoint, booster.WorldToLocal);
        booster
            .LocalMoveTo(endPos with { Z = 0 }, FlightTime)
            .OnComplete(() =>
            {
                visuals?.SetActive(true);
                // A booster without a "Visuals" part leaves the original piece showing. The piece
                // is only switched off here, not released as in the drop.
                if (visuals is not null)
                    originalPiece?.SceneObject.SetActive(false);
            });
        // The depth takes 0.3 s and the flight 0.4 s, so the spawn effect is already playing when
        // the visuals appear.
        booster
            .LocalMoveZTo(endPos.Z, SettleTime)
            .OnComplete(() => ShowBriefly(boosterSpawnVfx, endPos + JustInFront, switcherTransform));
    }

    public static void CleanupCachedMaterials() => CachedMaterials.Clear();

    /// <summary>Lifts a booster's sprites over the board and its frame.</summary>
    /// <returns>The sorting order that each had before.</returns>
    private static List<(SpriteRenderer Renderer, int Order)> SwapBoosterMaterial(BrinmoEntity boosterView)
    {
        List<(SpriteRenderer, int)> orders = [];
        foreach (var renderer in boosterView.SceneObject.GetAllInChildren<SpriteRenderer>())
        {
            // The order must be noted before the next line overwrites it.
            orders.Add((renderer, renderer.SortingOrder));
            renderer.On(AlwaysVisible(renderer.SharedMaterial), BoardOrder.Arrivals);
        }
        return orders;
    }

    private static void RestoreSortingOrder(List<(SpriteRenderer Renderer, int Order)> orders)
    {
        foreach (var (renderer, order) in orders)
            renderer.SortingOrder = order;
    }

    private static Material AlwaysVisible(Material original)
    {
        if (CachedMaterials.TryGetValue(original.Name, out var cached))
            return cached;

        // A shared material may serve other renderers too, so the tests are changed on a copy.
        var copy = new Material(original);
        copy.SetInt(ShaderProperties.StencilTest, (int)CompareFunction.Always);
        copy.SetInt(ShaderProperties.DepthTest, (int)CompareFunction.Always);
        return CachedMaterials[original.Name] = copy;
    }

    // A pooled copy keeps the world scale that its last parent had when it was taken back.
    private static void ShowBriefly(Template effect, Vector3 position, Transform parent) =>
        VFXFactory
            .CreateAndForgetVFX(effect, position, Quaternion.Identity, END_GAME_BOOSTERS_VFX_LIFETIME, parent)
            ?.Transform.SetScale(1);

    /// <summary>
    /// Called once for X and once for Y, so the signs are drawn separately and a drop can begin on
    /// any of the four diagonals.
    /// </summary>
    private static int EitherWay(int distance) => ViewRandom.Range(0, 2) == 1 ? -distance : distance;
}
