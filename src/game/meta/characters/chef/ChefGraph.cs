using static Pellum.MetaGame.AnimationParameterOperation;
using static Pellum.MetaGame.ChefClips;
using static Pellum.MetaGame.ChefParameters;
using static Pellum.MetaGame.ChoreClips;

namespace Pellum.MetaGame;

/// <summary>
/// Pemma's working day: she idles until a level starts, does chores in a shuffled order, and drops them to serve each
/// ready meal. It is the graph that starts her cooking, counts the meals down and forgets a win or a loss.
/// </summary>
internal static class ChefGraph
{
    private const string DrawChore = "drawChore";
    private const string Chore = "chore";

    /// <summary>Keeps her beaming after a win in the kitchen, but not after one that she celebrates in the street.</summary>
    private const string AtWork = "atWork";
    private const float BetweenIdles = (RelaxedIdle + WorkingIdle) / 2;

    private static readonly When MealIsReady = When.Above(ReadyMeals, 0);
    private static readonly When IsCooking = When.True(CommonCook);
    private static readonly When HasStopped = When.False(CommonCook);
    private static readonly Clip[] Chores = [FryEgg, Chop, FryPatty, Fetch];

    public static AnimatorGraph Graph { get; } = Build();

    private static AnimatorGraph Build()
    {
        var graph = new AnimatorGraph(defaultBlend: 0.18f);
        AddMoods(graph);
        AddChores(graph);
        AddServing(graph);
        AddDraw(graph);
        graph.Layer().State(PoseClips.Breathing);

        // Her move into the kitchen asks her to abort a moment after the level has started, which must not linger.
        return graph.Layer().State("undeterred").FromAny(When.Trigger(Abort), IsCooking);
    }

    private static void AddMoods(AnimatorGraph graph) =>
        graph
            .State(ShowOff)
            .To(Ready.Name, When.Above(IdleType, BetweenIdles))
            .State(Ready)
            .FromAny(When.Trigger(Abort), HasStopped)
            .Behaviour(() => new AnimationParameterOperation(Operation.SetBool, AtWork))
            .To(ShowOff.Name, When.Below(IdleType, BetweenIdles))
            .State(OpenUp)
            .FromAny(When.Trigger(LevelStart))
            .Behaviour(() => new AnimationParameterOperation(Operation.SetBool, CommonCook) { Value = 1 })
            .Behaviour(() => new AnimationParameterOperation(Operation.SetBool, AtWork) { Value = 1 })
            .To(Ready.Name, HasStopped)
            .Then(TakeOrder.Name)
            .State(Rejoice)
            .FromAny(When.True(LevelWin))
            .Behaviour(() => new AnimationParameterOperation(Operation.SetBool, LevelWin) { OnEnter = false })
            .Then(Beam.Name, When.True(AtWork))
            .Then(Ready.Name)
            .State(Beam)
            .State(Droop)
            .FromAny(When.True(LevelFail))
            .Behaviour(() => new AnimationParameterOperation(Operation.SetBool, LevelFail));

    private static void AddChores(AnimatorGraph graph)
    {
        graph.State(TakeOrder).Interruptible().ThenAnyChore();
        graph.State(Fetch).Interruptible().To(TossSalad.Name, When.False(HasFridge)).Then(TossSalad.Name);
        foreach (var chore in (Clip[])[FryEgg, Chop, FryPatty, TossSalad])
            graph.State(chore).Interruptible().ThenAnyChore();
    }

    /// <summary>After the last meal she wipes the counter to the end, which gives her customer the time to leave.</summary>
    private static void AddServing(AnimatorGraph graph)
    {
        foreach (var (serve, next) in new[] { (ServeFirstBag, ServeSecondBag), (ServeSecondBag, ServeFirstBag) })
        {
            graph
                .State(serve)
                .Behaviour(() => new AnimationParameterOperation(Operation.SubInt, ReadyMeals) { Value = 1 })
                .To(Ready.Name, HasStopped)
                .Then(next.Name, MealIsReady)
                .Then(Wipe.Name);
        }
        graph.State(Wipe).To(Ready.Name, HasStopped).Then(ServeFirstBag.Name, MealIsReady).Then(TakeOrder.Name);
    }

    /// <summary>One state on a layer of its own draws all chores, so that they share one shuffle.</summary>
    private static void AddDraw(AnimatorGraph graph) =>
        graph
            .Layer()
            .State("drawing")
            .FromAny(When.Trigger(DrawChore))
            .Behaviour(() =>
                new AnimationParameterOperation(Operation.RandomExhaustiveInt, Chore) { NumberOfAnims = Chores.Length }
            );

    private static AnimatorGraph Interruptible(this AnimatorGraph graph) =>
        graph.To(Ready.Name, HasStopped).To(ServeFirstBag.Name, MealIsReady).Blend(0.1f);

    private static void ThenAnyChore(this AnimatorGraph graph)
    {
        graph.Behaviour(() =>
            new AnimationParameterOperation(Operation.ActivateTrigger, DrawChore) { OnEnter = false }
        );
        foreach (var (index, chore) in Chores.Index())
            graph.Then(chore.Name, When.Equal(Chore, index));
    }
}
