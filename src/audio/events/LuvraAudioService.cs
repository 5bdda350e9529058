/*
 * Resolves a triggered name or number to an event and runs its actions in order, each of which
 * plays or stops a container. A play borrows a player from the pool and files it under the
 * container's name and the owning object, which is how a later stop finds it. Nothing reports back
 * when a sound ends: OnUpdate sweeps the filed players at intervals and returns the silent ones.
 * Clips are looked up separately, by the players, among the sound packs added so far. OnCreate
 * must have built the pool before anything plays.
 */
using System.Globalization;
using Luvra.Common;
using Pellum.Engine;
using Pellum.Engine.Audio;

namespace Luvra;

/// <summary>Knows the events and the clips by name, and turns a triggered event into plays on pooled players.</summary>
public class LuvraAudioService : Component, ILuvraAudioService
{
    /// <summary>
    /// Holds the players on loan from the pool. A key exists only while its list may still have
    /// players in it; the sweep removes it once the list is empty.
    /// </summary>
    private readonly Dictionary<IdHash, List<LuvraContainerPlayer>> activePlayers = [];
    /// <summary>
    /// Emptied lists wait here for the next new key, which saves allocating one per play.
    /// </summary>
    private readonly Stack<List<LuvraContainerPlayer>> spareLists = [];
    private readonly Dictionary<string, AudioClip> clipsMap = [];
    private readonly List<LuvraSoundPack> loadedSoundPacks = [];
    private LuvraContainerPlayerPool playerPool = null!;
    private float playerCleanupTime;

    public Template PlayerPrefab { get; init; } = new("LuvraPlayer", root => root.Add<LuvraContainerPlayer>());
    public int PoolSize { get; init; } = 10;
    public float PlayerCleanupInterval { get; init; } = 1f;

    /// <summary>The packs that are added when the service is created.</summary>
    public IReadOnlyList<LuvraSoundPack> InitialSoundPacks { get; init; } = [];

    /// <summary>
    /// Setting a pack registers its events at once. Events from a pack set earlier stay in the maps
    /// unless a new one has the same name or number.
    /// </summary>
    public LuvraInitPack? InitPack
    {
        get;
        set
        {
            field = value;
            LoadInitSoundPack();
        }
    }

    public LuvraOrvelConsole LuvraOrvelConsole { get; } = new();
    public OrderedDictionary<string, LuvraEvent> EventNamesMap { get; } = [];
    public Dictionary<int, LuvraEvent> EventEnumMap { get; } = [];
    public int ActivePlayerCount { get; private set; }
    public int ActiveGameObjectCount => activePlayers.Count;

    public void LoadInitSoundPack()
    {
        foreach (var (enumId, luvraEvent) in InitPack?.LuvraEvents ?? [])
            EventNamesMap[luvraEvent.LuvraName] = EventEnumMap[enumId] = luvraEvent;
    }

    public void AddSoundPack(LuvraSoundPack? soundPack)
    {
        if (soundPack is null || loadedSoundPacks.Contains(soundPack))
            return;
        loadedSoundPacks.Add(soundPack);
        // Null entries are skipped here; ValidateEvents reports them. A clip whose name is already
        // known replaces the earlier one.
        foreach (var clip in soundPack.Clips.OfType<AudioClip>())
        {
            clipsMap[clip.Name] = clip;
            clip.Preload();
        }
    }

    /// <summary>Forgets the pack's clip names, even those that another loaded pack has too.</summary>
    public void RemoveSoundPack(LuvraSoundPack soundPack)
    {
        if (!loadedSoundPacks.Remove(soundPack))
            return;
        foreach (var clip in soundPack.Clips.OfType<AudioClip>())
            clipsMap.Remove(clip.Name);
    }

    /// <summary>
    /// Without an object the service's own object is the owner, so a Stop triggered this way
    /// reaches only plays that were triggered this way too.
    /// </summary>
    public void TriggerEvent(string id) => TriggerEvent(id, SceneObject);

    public void TriggerEvent(string id, SceneObject obj) => Run(id, GetEventFromId(id), obj);

    public void TriggerEvent(int id) =>
        throw new NotSupportedException("An event triggered by number needs an object.");

    public void TriggerEvent(int id, SceneObject obj)
    {
        // The text form serves the log messages only; the lookup uses the number.
        var text = id.ToString(CultureInfo.InvariantCulture);
        Run(text, LogSearch(text, EventEnumMap.GetValueOrDefault(id)), obj);
    }

    public virtual LuvraEvent? GetEventFromId(string id) => LogSearch(id, EventNamesMap.GetValueOrDefault(id));

    public AudioClip? GetClipUsingName(string? clipName)
    {
        if (clipName is not null && clipsMap.TryGetValue(clipName, out var clip))
            return clip;
        Debug.LogError(
            $"Cannot find any loaded clip with the name {clipName}. Make sure its SoundPack is loaded prior to using it"
        );
        return null;
    }

    /// <summary>
    /// A container that is cooling down drops the request silently. Otherwise each call takes
    /// another player, even if the same container already sounds for the same object, so plays
    /// overlap.
    /// </summary>
    public void Play(PlayableContainer container, SceneObject? obj = null)
    {
        if (container.IsCoolingDown())
            return;

        var key = new IdHash(container.LuvraName, obj);
        if (!activePlayers.TryGetValue(key, out var players))
            activePlayers[key] = players = spareLists.TryPop(out var spare) ? spare : [];

        var player = playerPool.Get();
        ActivePlayerCount++;
        players.Add(player);
        // The player reads its container when Play is called, so this must come first. If it then
        // finds nothing to schedule it stays silent, and the next sweep takes it back.
        player.LuvraPlayableContainer = container;
        player.Play();
    }

    /// <summary>
    /// Reaches only plays filed under exactly this name and owner; a null owner is a key of its
    /// own, not a wildcard. The players fade out and stay filed until a sweep finds them silent.
    /// </summary>
    public void Stop(string id, SceneObject? obj = null) =>
        activePlayers.GetValueOrDefault(new IdHash(id, obj))?.ForEach(player => player.Stop());

    public void StopAll(string luvraName)
    {
        foreach (var (key, players) in activePlayers)
        {
            if (key.Id == luvraName)
                players.ForEach(player => player.Stop());
        }
    }

    /// <summary>Whether any player, for any object, still sounds a container.</summary>
    public bool IsPlaying(string luvraName) =>
        activePlayers.Any(entry => entry.Key.Id == luvraName && entry.Value.Exists(player => player.IsPlaying()));

    public void ValidateEvents()
    {
        foreach (var pack in loadedSoundPacks)
        foreach (var _ in pack.Clips.Where(clip => clip is null))
            Debug.LogError($"<color=red>{pack}</color> has an invalid element");
    }

    protected override void OnCreate()
    {
        playerPool = new LuvraContainerPlayerPool(PoolSize, PlayerPrefab, SceneObject.AddChild("Pool").Transform, this);
        playerPool.Create();
        activePlayers.EnsureCapacity(PoolSize);
        while (spareLists.Count < PoolSize)
            spareLists.Push(new(capacity: 2));
        foreach (var pack in InitialSoundPacks)
            AddSoundPack(pack);
    }

    protected override void OnUpdate()
    {
        playerCleanupTime += Time.Delta;
        if (playerCleanupTime <= PlayerCleanupInterval)
            return;
        playerCleanupTime = 0f;
        foreach (var (key, players) in activePlayers)
        {
            ReturnSilent(players);
            // Removing an entry while enumerating is allowed for Dictionary, whereas adding one
            // would break the loop. The list becomes a spare only after its key is gone, so that
            // no two keys share it.
            if (players.Count == 0 && activePlayers.Remove(key))
                spareLists.Push(players);
        }
    }

    private void ReturnSilent(List<LuvraContainerPlayer> players)
    {
        // Goes backwards because RemoveAt shifts the later players down, and a forward loop would
        // skip one.
        for (var i = players.Count - 1; i >= 0; i--)
        {
            if (players[i].IsPlaying())
                continue;
            // Without a container the idle player can't schedule further segments while it waits
            // in the pool.
            players[i].LuvraPlayableContainer = null;
            playerPool.Return(players[i]);
            players.RemoveAt(i);
            ActivePlayerCount--;
        }
    }

    /// <summary>
    /// The checks cover the whole event before the first action runs, so one action without a
    /// container keeps all the others from running too. They also make the target below non-null.
    /// </summary>
    private void Run(string id, LuvraEvent? luvraEvent, SceneObject obj)
    {
        if (luvraEvent is null)
            Debug.LogError($"Can't trigger the Luvra Event: <color=red>{id}</color>. Event not found");
        else if (luvraEvent.Actions.IsEmpty)
            Debug.LogError($"<color=red>{luvraEvent.LuvraName}</color> has no actions");
        else if (!luvraEvent.IsAssigned)
            Debug.LogError($"<color=red>{luvraEvent.LuvraName}</color> has no assigned container");
        else
        {
            foreach (var (type, target) in luvraEvent.Actions)
                Run(type, target!, obj);
        }
    }

    /// <summary>A reset leaves the players as they are: a container resets itself when it is stopped.</summary>
    private void Run(LuvraActionType type, PlayableContainer target, SceneObject obj)
    {
        if (type == LuvraActionType.Play)
            Play(target, obj);
        else if (type == LuvraActionType.Stop)
            Stop(target.LuvraName, obj);
        else if (type == LuvraActionType.StopAll)
            StopAll(target.LuvraName);
    }

    private LuvraEvent? LogSearch(string id, LuvraEvent? found)
    {
        if (found is null && LuvraOrvelConsole.LogMissingEvents)
            Debug.LogWarning(
                $"Event {id} not found in the currently loaded events! Make sure it is included in one of the loaded sound packs."
            );
        else if (LuvraOrvelConsole.LogReceivedAndHandledEvents)
            Debug.Log($"Event {id} received. It will be handled by the AudioService");
        return found;
    }

    /// <summary>A container's name, and the object (or none) on whose behalf it plays.</summary>
    private readonly record struct IdHash(string Id, SceneObject? Owner);
}
