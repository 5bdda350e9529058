using System.Numerics;
using Pellum.App;
using Pellum.Engine;

namespace Pellum.Level;

/// <summary>The board in a scene, with all that its views need. It is the same in the window and without one.</summary>
public static class BoardStage
{
    /// <summary>Where the cell in column 0 and row 0 lies in the world.</summary>
    public static readonly Vector3 Origin = new(0, -9, 0);

    public static LevelCore AddTo(SceneObject parent)
    {
        parent.AddChild("Effects").Add(new VFXFactory());

        var root = parent.AddChild("Switcher", Origin);
        root.Layer = PellumLayers.SwitcherLayer;
        var floor = root.AddChild("Background").Add(new BoardFloor { SortingOrder = BoardOrder.Floor });
        var board = root.Add(new SwitcherLevel(floor));
        var player = root.Add(new BrinmoPlayer());
        return root.Add(new LevelCore(board, player));
    }

    /// <summary>Binds what views inject, but for the services of the root container.</summary>
    public static void Bind(InjectionContainer container, LevelCore core)
    {
        container.Bind<LevelCore>().ToInstance(core);
        container.Bind<SwitcherLevel>().ToInstance(core.Board);
        container.Bind<BrinmoPlayer>().ToInstance(core.Player);
        container.Bind<PooledViewFactory>().ToInstance(core.ViewFactory);
        container.Bind<PellumGameplaySettings>().ToInstance(new PellumGameplaySettings());
    }
}
