using Newtonsoft.Json;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The save record of how far the level map has paid.</summary>
public sealed class VorraProgress
{
    /// <summary>The last won level whose step on the map was paid.</summary>
    [JsonProperty("paidLevel")]
    public int? PaidLevel { get; set; }

    /// <summary>That step ended a map, and the truck has yet to leave for the next street corner.</summary>
    [JsonProperty("owesMove")]
    public bool OwesMove { get; set; }
}

/// <summary>Sees that each step on the level map is paid exactly once, whenever the game is closed.</summary>
public sealed class VorraLedger(ILocalPersister persister)
    : SaveFile<VorraProgress>(persister, "VorraProgress.json", () => new())
{
    /// <summary>A player can start a level before the map has had its turn, but not this many times running.</summary>
    private const int MaxStepsOwed = 8;

    public int PaidLevel => Record.PaidLevel ?? 0;

    public bool OwesMove => Record.OwesMove;

    /// <summary>Starts the record if there is none: nothing is owed then but a win that was just seen.</summary>
    public void Open(int wonLevels, bool levelWon)
    {
        // A record that is ahead of the player, or far behind, is from before a jump to another level.
        if (wonLevels - Record.PaidLevel is null or < 0 or > MaxStepsOwed)
            MarkPaid(Math.Max(0, levelWon ? wonLevels - 1 : wonLevels), endsMap: false);
    }

    public void MarkPaid(int level, bool endsMap)
    {
        (Record.PaidLevel, Record.OwesMove) = (level, endsMap);
        Save();
    }

    public void MarkMoved()
    {
        Record.OwesMove = false;
        Save();
    }
}
