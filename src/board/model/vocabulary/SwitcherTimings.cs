/*
 * Holds the board's delays and durations as whole ticks, so dividing by 60 gives seconds: 15 is a
 * quarter of a second and 120 is two. They are compile-time constants, copied into the code that
 * uses them, so an assembly built against them keeps the old numbers until it is rebuilt.
 */
namespace Pellum.Board;

/// <summary>How long things take on the board, in ticks. Playback runs at 60 ticks a second.</summary>
public static class SwitcherTimings
{
    public const int FISH_SAFTEY_TICK = 1;
    public const int FISH_MINIMUM_DURATION = 15;
    public const int FISH_MAXIMUM_DURATION = 40;
    public const int FISH_BLAST_TRIGGER_DELAY = 8;
    public const int FISH_FLY_SPEED = 40;
    public const int FISH_SPEED_PER_TILE = 6;
    public const int INGREDIENT_FISH_TIME = 60;

    /// <summary>
    /// Also the margin in SwitcherSpawningExtension.StaysFree. For an arrival at tick 107 it
    /// samples the spawn cell at 107 and 117, and again 10 ticks after the arrival that
    /// GravitySteps[0] would give. Changing it therefore also changes when columns refill.
    /// </summary>
    public const int WAIT_TO_START_PIECE_DELAY = 10;
    public const int TIME_BETWEEN_SPAWNED_PIECES = 4;
    public const int FIRST_MATCH_DELAY = 10;
    public const int DEATH_OFFSET = 3;
    public const int SWITCHER_PIECE_DEATH_TIME = 6;
    public const int SPAWN_DURATION = 7;
    public const int PIECE_DELAY_EXECUTION = 0;

    public const int LINE_BLAST_CHAIN = 8;
    public const int LINE_BLAST_OFFSET = 15;
    public const int LINE_BLAST_FLY_TIME = 3;
    public const int LINE_BLAST_MERGE_DELAY = 5;
    public const int LINE_BLAST_FISH_DELAY = 0;
    public const int BOMB_BLAST_OFFSET = 15;
    public const int BOMB_MERGE_DELAY = 60;
    public const int TRIGGER_POWER_UP_DELAY = 15;
    public const int BOOSTER_DELAY_EXECUTION = 0;

    public const int COLOR_BOMB_SPAWN_POWER_UP_DELTA = 6;
    public const int COLOR_BOMB_TRIGGER_POWER_UP_TOTAL_TIME = 60;
    public const int COLOR_BOMB_FLYING_TO_LOCATION = 15;
    public const int COLOR_BOMB_REMOVE_DELAY = 20;
    public const int COLOR_BOMB_ACTIVATE_SWITCHER_DELAY = 6;
    public const int COLOR_BOMB_FISH_FLY_TIME = 20;
    public const int CLEAR_SCREEN_TIME = 120;

    public const int EXPLODING_BLOCKER_EFFECT_DELAY = 4;
    public const int FILLING_BLOCKER_PIECE_DEALY = 2;
    public const int BlOCKER_VISUAL_DAMAGE_TIME = 30;
    public const int DIRECTION_BLAST_FLY_TIME = 4;
}
