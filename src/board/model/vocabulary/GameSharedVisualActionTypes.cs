/*
 * Numbers the visual actions in one unbroken run of ids, divided among nested classes by what they
 * show. The run starts in CommonSwitcherPiece and goes on through BoosterSwitcherPiece,
 * SwitcherPiece, Blocker and Switcher, where each class begins at the NextProperty of the one
 * before. Hero builds its ids from a shifted number and a shared low byte instead, and Sound
 * counts separately from zero. The ids in the run are written out as literals, so nothing moves by
 * itself when one is added.
 */
namespace Pellum.Board;

/// <summary>
/// The ids of the visual actions that board systems record and views play. They are plain numbers because the
/// kernel carries them without knowing what they mean.
/// </summary>
public static class GameSharedVisualActionTypes
{
    /// <summary>
    /// Fills the low byte of the ids in Hero, which leaves the bits above it to tell one flight
    /// from another.
    /// </summary>
    public const byte SWITCHER_GROUP = 255;
    /// <summary>
    /// This is 0xFFFF, whose low byte is 255 too. A Hero id made from 255 &lt;&lt; 8 would equal
    /// it, so the shifted numbers there must stay below 255.
    /// </summary>
    public const int SHARED_VISUAL_ACTION_START = 65535;

    /// <summary>The life of any board object.</summary>
    public static class CommonSwitcherPiece
    {
        public const int Move = SHARED_VISUAL_ACTION_START;
        public const int Dead = 65536;
        public const int Spawn = 65537;
        public const int BlastDead = 65538;
        public const int Dunked = 65539;
        public const int GoBad = 65540;
        /// <summary>
        /// An end marker, equal to BoosterSwitcherPiece.Activate. A new action here takes 65541, so
        /// this marker and every id in the later classes of the run must then go up by one, or two
        /// actions would share a number.
        /// </summary>
        public const int NextProperty = 65541;
    }

    /// <summary>Power-ups and their blasts.</summary>
    public static class BoosterSwitcherPiece
    {
        public const int Activate = 65541;
        public const int CascadeTrigger = 65542;
        public const int ScaleUp = 65543;
        public const int LineBlastSquareBlast = 65544;
        public const int CrossBlast = 65545;
        public const int LineBlast = 65546;
        public const int BigSquareBlast = 65547;
        public const int SquareBlast = 65548;
        public const int LineBlastFish = 65549;
        public const int SquareBlastFish = 65550;
        public const int FishBlastOff = 65551;
        public const int NormalFish = 65552;
        public const int ColorBombDead = 65553;
        public const int ColorBombActivate = 65554;
        public const int LastOctopusBlockerIngredient = 65555;
        public const int DoubleColorBomb = 65556;
        public const int BigSquareBlastWiggle = 65557;
        public const int HalfStopTrigger = 65558;
        public const int ColorBombSecondHalf = 65559;
        public const int LastBlastCoinTrigger = 65560;
        public const int NextProperty = 65561;
    }

    /// <summary>Regular pieces.</summary>
    public static class SwitcherPiece
    {
        public const int StartGlow = 65561;
        public const int EpicenterMove = 65562;
        public const int StartBounce = 65563;
        public const int IgnoreBounce = 65564;
        public const int StartSwitch = 65565;
        public const int MatchSound = 65566;
        public const int Frozen = 65567;
        public const int NotFrozen = 65568;
        public const int ContinousMovement = 65569;
        public const int ColorBombGlow = 65570;
        public const int NextProperty = 65571;
    }

    /// <summary>Blockers and floor elements.</summary>
    public static class Blocker
    {
        public const int Damage = 65571;
        public const int SpawnInBattlefield = 65572;
        public const int SendToSwitcher = 65573;
        public const int DamageVisual = 65574;
        public const int VoidDestroy = 65575;
        public const int Absorb = 65576;
        public const int GroupRemoved = 65577;
        public const int SoapNudge = 65578;
        public const int NextProperty = 65579;
    }

    /// <summary>The board as a whole, recorded on the HUD actor.</summary>
    public static class Switcher
    {
        public const int Cascade = 65579;
        public const int StatusPop = 65580;
        public const int EndPop = 65581;
        public const int NextProperty = 65582;
    }

    /// <summary>Flights across the board.</summary>
    public static class Hero
    {
        /// <summary>
        /// The shift binds tighter than the or, so this is 256 + 255 = 511 and FollowFish is 512 +
        /// 255 = 767, both well below the run.
        /// </summary>
        public const int Fish = 1 << 8 | SWITCHER_GROUP;
        public const int FollowFish = 2 << 8 | SWITCHER_GROUP;
    }

    /// <summary>The board's sound cues.</summary>
    public enum Sound
    {
        /// <summary>
        /// Values follow the order, from 0 here to 7 for BlockerCleared, so inserting a cue
        /// renumbers those after it.
        /// </summary>
        MatchMade,
        IngredientReleased,
        PowerupCreated,
        BombTriggered,
        LineblastTriggered,
        FishTriggered,
        ColorBombTriggered,
        BlockerCleared,
    }
}
