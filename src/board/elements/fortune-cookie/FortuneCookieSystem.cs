namespace Pellum.Board;

/// <summary>Breaks at one blast or one match of its colour, and leaves what it held in its cell.</summary>
public static class FortuneCookieSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<FortuneCookie>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, FortuneCookie cookie)
    {
        if (!hit.IsOnBoard || !hit.IsHitOn(cookie.Color))
            return;

        SwitcherDamage.SingleHealthBlockerDamage(scheduler, hit.ActorId, hit.Tick, hit.Position);
        Release(scheduler, cookie, hit.Tick, hit.Position);
    }

    private static void Release(EventScheduler scheduler, FortuneCookie cookie, int tick, byte4 cell)
    {
        var piece = GenericSpawnData.GenericSpawnHandle(scheduler, cookie.SpawnTag);
        if (cookie.SpawnTag == SwitcherTags.StripPiece)
            scheduler[piece] = (scheduler.View<BoostedPiece>(piece) with { Orientation = cookie.Orientation }).Actor;

        scheduler.Schedule(piece, TransactionCmd.Insert, tick, cell, instigator: piece);
        scheduler.Cue(piece, Visuals.CommonSwitcherPiece.Spawn, tick, cell, SpawnPayload(cookie));
    }

    /// <summary>A stripe's view reads its orientation from the third byte, a piece's its colour from the whole word.</summary>
    private static int SpawnPayload(FortuneCookie cookie) =>
        cookie.SpawnTag switch
        {
            SwitcherTags.StripPiece => MathUtility.Pack(new byte4(-1, -1, cookie.Orientation, -1)),
            var tag when tag.IsPiece => tag - SwitcherTags.RedPiece,
            _ => -1,
        };
}
