namespace Pellum.MetaGame;

/// <summary>Names one version of one level, as a replay does.</summary>
public readonly record struct LevelId(long levelId, long version)
{
    public static LevelId NoLevelId { get; } = new(-1, -1);

    public override int GetHashCode() => unchecked(levelId.GetHashCode() * 397) ^ version.GetHashCode();

    public override string ToString() => FormattableString.Invariant($"Id: {levelId} Version: {version}");
}
