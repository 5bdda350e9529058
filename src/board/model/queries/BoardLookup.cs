namespace Pellum.Board;

/// <summary>The questions that every board system asks the scheduler, in the board's own terms.</summary>
public static class BoardLookup
{
    extension(EventScheduler scheduler)
    {
        public ActorId Controller => scheduler.FirstOf(SwitcherTags.Controller);

        /// <summary>The actor that keeps the level's goals and moves.</summary>
        public ActorId GameActor => scheduler.QueryFirstActorWithBindingTag((int)PellumTags.PellumGame);

        public ActorId FirstOf(SwitcherTags tag) => scheduler.QueryFirstActorWithBindingTag((int)tag);

        /// <summary>Every actor of a tag, dead or alive, in the order of creation. Add no actor while walking them.</summary>
        public TaggedActors ActorsOf(SwitcherTags tag) => scheduler.ActorsWithTag((int)tag);

        /// <summary>Every actor of a group, tag by tag.</summary>
        public TaggedActors ActorsOf(SwitcherGroups group) => scheduler.ActorsWithTag((int)group, QueryMask.GROUP);

        /// <summary>An actor's tag; <see cref="SwitcherTags.None"/> for no actor, so an empty cell needs no test of its own.</summary>
        public SwitcherTags TagOf(ActorId actor) =>
            actor ? (SwitcherTags)scheduler.GetBindingTag(actor) : SwitcherTags.None;

        /// <summary>A copy of an actor's record, seen as one kind.</summary>
        public TView View<TView>(ActorId actor)
            where TView : struct, IActor => scheduler[actor].ToActor<TView>();

        public bool IsMovable(ActorId actor) => scheduler[actor].GetBoolean(SwitcherBaseExtensions.MovableBit);

        /// <summary>Whether there is an actor and it cannot move. As a cover, such an actor pins what is beneath it.</summary>
        public bool IsImmovable(ActorId actor) => actor.IsValid && !scheduler.IsMovable(actor);

        /// <summary>Whether the actor's death is recorded, even for a tick that is still ahead.</summary>
        public bool IsDestroyed(ActorId actor) => scheduler.HasTransaction(actor, SwitcherCmd.Destroyed);

        /// <summary>The actor, or none when it is destroyed.</summary>
        public ActorId IfAlive(ActorId actor) => actor.IsValid && !scheduler.IsDestroyed(actor) ? actor : default;

        /// <summary>Whether the actor ends up in a cell, by all that is recorded so far.</summary>
        public bool IsOnBoard(ActorId actor) => scheduler.QueryActorPosition(actor, out _);

        /// <summary>The last cell that the actor entered or is due to enter, even if it has left it since.</summary>
        public byte4 CellOf(ActorId actor)
        {
            scheduler.QueryActorPosition(actor, out var position);
            return position;
        }

        /// <summary>Whoever stands at a position at a tick, or none.</summary>
        public ActorId Occupant(byte4 position, int tick) =>
            scheduler.FindActorAtTick(position, tick, out var actor) ? actor : default;

        public ActorId Occupant(byte4 position, int tick, TagQuery among) =>
            scheduler.FindActorAtTick(position, tick, out var actor, among) ? actor : default;

        public ActorId Occupant(byte4 position, int tick, SwitcherTags tag) =>
            scheduler.FindActorAtTick(position, tick, out var actor, (int)tag, QueryMask.TAG) ? actor : default;

        public ActorId Occupant(byte4 position, int tick, SwitcherGroups group) =>
            scheduler.FindActorAtTick(position, tick, out var actor, (int)group, QueryMask.GROUP) ? actor : default;

        /// <summary>The piece, power-up or blocker at a position at a tick, or none.</summary>
        public ActorId BoardObjectAt(byte4 position, int tick) =>
            scheduler.Occupant(position, tick, SwitcherQueryStruct.BlockerGroups);

        /// <summary>The piece, power-up or blocker of each cell of a layer at a tick, in the order of cell indices.</summary>
        public void BoardObjectsAt(GridLayers layer, int tick, Span<ActorId> cells) =>
            scheduler.FindActorsAtTick(
                SwitcherUtil.Cell(0, 0, layer),
                BOARD_SIZE_X,
                BOARD_SIZE_Y,
                tick,
                SwitcherQueryStruct.BlockerGroups,
                cells
            );

        /// <summary>
        /// Whether something ends up in a cell, however late. A step that waits for a fish records far ahead, and an
        /// earlier step may still run after it.
        /// </summary>
        public bool IsPromised(byte4 position) => scheduler.IfAlive(scheduler.BoardObjectAt(position, int.MaxValue));

        /// <summary>Records a visual that plays once, at one tick and in one place.</summary>
        public void Cue(ActorId actor, int visualIndex, int tick, byte4 position = default, int payload = 0) =>
            scheduler.Visualize(actor, visualIndex, tick, tick, sequence: false, position, position, payload);

        /// <summary>Records a statistic, if the run keeps any.</summary>
        public void Track(TransactionCmd cmd, int tick, int payload)
        {
            var tracker = scheduler.FirstOf(SwitcherTags.TrackingSystem);
            if (tracker)
                scheduler.Schedule(tracker, cmd, tick, payload: payload);
        }
    }
}
