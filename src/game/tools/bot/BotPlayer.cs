using Pellum.Level;

namespace Pellum.Tools;

/// <summary>The bot, for levels without a window.</summary>
public sealed class BotPlayer : IMovePicker
{
    public BoardMove? Pick(HeadlessLevel level) => BotRound.Consider(level.Core.MovesLeft).Best;
}
