using System.Numerics;
using System.Reflection;
using Luvra;
using Pellum.App;
using Pellum.Engine;
using Pellum.Level;
using Pellum.Shared;

namespace Pellum.Game.Tests;

/// <summary>A level around one or two drawn rows, whose views can be handed actions directly.</summary>
internal sealed class ViewStage : IDisposable
{
    public const int Row = 5;

    private const string Key = """
        moves: 30
        colors: RBGYP
        b = box 5
        d = box 3
        i = ice 2
        j = jar 3
        s = stovetop
        t = knot 3
        r = rope
        """;

    private const string Open = "......... .........\n";

    /// <param name="row">The nine cells of the middle row.</param>
    /// <param name="covers">What lies over them.</param>
    /// <param name="key">More lines for the sketch, separated by semicolons.</param>
    /// <param name="below">The cells under the middle row, for things that are two rows high.</param>
    public ViewStage(string row = ".........", string covers = ".........", string key = "", string below = ".........")
    {
        Level = new(listen: audio => Ear.Listening(audio, Heard));
        string sketch =
            $"{Key}\n{key.Replace(';', '\n')}\nb........ .........\n{Rows(4)}{row} {covers}\n{below} .........\n{Rows(4)}";
        Level.Start(SwitcherJsonParser.Parse(LevelSketch.ToDocument(sketch)), seed: 3);

        static string Rows(int count) => string.Concat(Enumerable.Repeat(Open, count));
    }

    public HeadlessLevel Level { get; }

    /// <summary>The sounds that the views have asked for, in order.</summary>
    public List<LuvraEventsEnums> Heard { get; } = [];

    public HeadlessHost Host => Level.Host;

    public Transform Board => Level.Core.Board.Transform;

    public ViewServices Services =>
        ContextRoot.GetContainerByIdentifier(InjectionContainers.PellumGame).Resolve<ViewServices>();

    /// <summary>Plays every tick of an action.</summary>
    public static void Play(BrinmoEntity view, int visual, int start = 0, int end = 0, int payload = 0)
    {
        for (int tick = start; tick <= end; tick++)
            view.InvokeVisualAction(new(visual, start, end, Sequence: true, Payload: payload), tick);
    }

    public T At<T>(int column)
        where T : SwitcherItem =>
        Level
            .Core.ViewFactory.ActiveEntities.ToArray()
            .OfType<T>()
            .Single(item => item.Transform.LocalPosition.XY() == new Vector2(column, Row));

    /// <summary>The names of the effects that are out of their pools.</summary>
    public List<string> Effects() =>
        [
            .. Scenes
                .FindAllOfType<Pellum.Engine.Particles.ParticleSystem>()
                .Select(system => system.SceneObject)
                .Where(effect => effect.ActiveInHierarchy && effect.Name.EndsWith("(Clone)", StringComparison.Ordinal))
                .Distinct()
                .Select(effect => effect.Name.Replace("(Clone)", "", StringComparison.Ordinal)),
        ];

    public void Dispose() => Level.Dispose();

    private class Ear : DispatchProxy
    {
        private IAudioService real = null!;
        private List<LuvraEventsEnums> heard = null!;

        public static IAudioService Listening(IAudioService real, List<LuvraEventsEnums> heard)
        {
            var ear = Create<IAudioService, Ear>();
            ((Ear)(object)ear).real = real;
            ((Ear)(object)ear).heard = heard;
            return ear;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            heard.AddRange(args?.OfType<LuvraEventsEnums>() ?? []);
            return targetMethod!.Invoke(real, args);
        }
    }
}
