using Pellum.UI;

namespace Pellum.Journeys;

/// <summary>Every move of every level, in long frames. <c>bench road</c> does the same for each variant.</summary>
public sealed class WholeRoadTests
{
    private const int TiersOfABook = 12;

    /// <summary>Room for the pools of the blockers that come after level 10, but not for anything that each level leaves behind.</summary>
    private const long MostHeapGrowth = 6 << 20;

    [Fact]
    public void ANewPlayerCanFinishTheGameAndPlayOn()
    {
        using var game = new RunningGame(Player.New);
        var road = new Road(game, isInAHurry: false, frameSeconds: 1f / 15f);

        road.Travel();

        Assert.Equal(Road.LastLevel + 1, game.Level);
        Assert.True(game.Story.IsEoc());
        Assert.Equal(game.Episodes().Tasks().Count(task => !task.HasCost), road.Boxes);
        Assert.InRange(road.Popups[PopupId.CookeryBookEventRewardPopup], TiersOfABook, int.MaxValue);
        Assert.InRange(road.Memory[Road.LastLevel].Heap - road.Memory[10].Heap, long.MinValue, MostHeapGrowth);
    }
}
