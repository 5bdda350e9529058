/*
 * Keeps one template actor per tag, built in Initialize and looked up by GenericSpawnHandle, which
 * adds an actor made from it to the scheduler and returns the id. Initialize has to run before the
 * first spawn, because a tag without a template throws. Dispose empties the table.
 */
namespace Pellum.Board;

/// <summary>The records of the objects that can enter the board in the middle of a run.</summary>
public sealed class GenericSpawnData : ISharedData
{
    private const int FullIceHealth = 3;

    private readonly Dictionary<SwitcherTags, Actor> spawnableStuff = [];

    public static GenericSpawnData Current => SharedData<GenericSpawnData>.GetRef();

    public void Initialize()
    {
        // LastColorIndex itself is left out, while the power-up loop below takes in ColorBomb; a
        // colour or power-up outside these ranges gets no template from them.
        for (var color = TileColors.Red; color < TileColors.LastColorIndex; color++)
            Add(SwitcherPieceSystem.NewRecord(color));
        for (var level = BoostIndex.Stripe; level <= BoostIndex.ColorBomb; level++)
            Add(BoardActor.New(level.ToTag(), movable: true, switchable: true));

        Add(new LockBlocker(BoardActor.New(SwitcherTags.LockBlocker, movable: true)) { Health = 1 }.Actor);
        Add(ColorBlockerSystem.RuntimeRecord());
        Add(
            new IceBlocker(BoardActor.New(SwitcherTags.IceBlocker))
            {
                Health = FullIceHealth,
                MaxHealth = FullIceHealth,
            }.Actor
        );
        Add(
            new FortuneCookie(BoardActor.New(SwitcherTags.FortuneCookie))
            {
                Health = 1,
                SpawnTag = SwitcherTags.FishPiece,
            }.Actor
        );
        Add(BoardActor.New(SwitcherTags.Liquorice, movable: true));
    }

    /// <summary>Adds an actor made from the template of a tag. The caller puts it into a cell.</summary>
    public static ActorId GenericSpawnHandle(EventScheduler scheduler, SwitcherTags spawnTag) =>
        Current.spawnableStuff.TryGetValue(spawnTag, out var template)
            ? scheduler.AddActor(template)
            : throw new ArgumentOutOfRangeException(nameof(spawnTag), spawnTag, "This kind has no spawn template.");

    public void Dispose() => spawnableStuff.Clear();

    /// <summary>
    /// The key is the template's own BindingTag, so a second template with the same tag replaces
    /// the first instead of throwing.
    /// </summary>
    private void Add(in Actor template) => spawnableStuff[(SwitcherTags)template.BindingTag] = template;
}
