namespace Pellum.Board;

/// <summary>The visual ids of the game's rules. The low byte of an id is its group.</summary>
public static class PellumVisualActions
{
    public static int GetGroup(int actionIndex) => actionIndex & byte.MaxValue;

    public static int CommonCalculation(int y, int z = 0, int w = 0) =>
        MathUtility.Pack(new byte4(Groups.COMMON, y, z, w));

    public static int UICalculation(int y, int z = 0, int w = 0) => MathUtility.Pack(new byte4(Groups.UI, y, z, w));

    /// <summary>Who an id is meant for.</summary>
    public static class Groups
    {
        public const int COMMON = 1;
        public const int UI = 3;
    }

    /// <summary>For any actor of the rules.</summary>
    public static class Common
    {
        [CompileTimeConst(typeof(PellumVisualActions), nameof(CommonCalculation), 1, 0, 0)]
        public const int Move = 1 << 8 | Groups.COMMON;

        /// <summary>The payload is the <see cref="PellumGameState"/> that the level ended in.</summary>
        [CompileTimeConst(typeof(PellumVisualActions), nameof(CommonCalculation), 2, 0, 0)]
        public const int GameState = 2 << 8 | Groups.COMMON;
    }

    /// <summary>For the HUD.</summary>
    public static class UI
    {
        /// <summary>A goal was cleared from the cell at the start position.</summary>
        [CompileTimeConst(typeof(PellumVisualActions), nameof(UICalculation), 1, 0, 0)]
        public const int PointScored = 1 << 8 | Groups.UI;

        [CompileTimeConst(typeof(PellumVisualActions), nameof(UICalculation), 2, 0, 0)]
        public const int StatusPop = 2 << 8 | Groups.UI;

        [CompileTimeConst(typeof(PellumVisualActions), nameof(UICalculation), 3, 0, 0)]
        public const int ScoreQuality = 3 << 8 | Groups.UI;

        [CompileTimeConst(typeof(PellumVisualActions), nameof(UICalculation), 4, 0, 0)]
        public const int CashScored = 4 << 8 | Groups.UI;

        [CompileTimeConst(typeof(PellumVisualActions), nameof(UICalculation), 5, 0, 0)]
        public const int DishScore = 5 << 8 | Groups.UI;
    }
}
