/*
 * Keeps shared queries for what the rules look for in a cell, built once and then reused. Each is
 * made with QueryMask.GROUP, so that a tag counts by its group, whatever its lower half.
 */
using static Pellum.Board.PellumGroups;

namespace Pellum.Board;

/// <summary>Sets of <see cref="PellumGroups"/> to search the grid for.</summary>
public static class PellumQuery
{
    public static readonly TagQuery BlockingEnemyMovementGroups = new(QueryMask.GROUP, OBSTACLES, ENEMIES);
    public static readonly TagQuery CheckPositionGroups = new(
        QueryMask.GROUP,
        OBSTACLES,
        CROPS,
        ENEMIES,
        TERRAIN,
        STATIONS
    );
    /// <summary>
    /// Lists the same groups as StationQuery but is a separate query, so a change to one leaves the
    /// other as it is.
    /// </summary>
    public static readonly TagQuery CollectableResourceQuery = new(QueryMask.GROUP, CROPS, STATIONS);
    public static readonly TagQuery EnemyQuery = new(QueryMask.GROUP, ENEMIES);
    public static readonly TagQuery MatchProjectileTargetGroups = new(QueryMask.GROUP, OBSTACLES, CROPS, ENEMIES);
    public static readonly TagQuery ObstacleQuery = new(QueryMask.GROUP, OBSTACLES);
    public static readonly TagQuery StationQuery = new(QueryMask.GROUP, CROPS, STATIONS);
    public static readonly TagQuery TerrainQuery = new(QueryMask.GROUP, TERRAIN);
}
