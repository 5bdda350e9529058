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
        // The frame's mesh counts from the corner of the first cell, and a cell's centre is its place.
        floor
            .SceneObject.AddChild("Border", new Vector3(-0.5f, -0.5f, 0))
            .Add(new BoardBorder { SortingOrder = BoardOrder.Frame });
        var board = root.Add(new SwitcherLevel(floor));
        var player = root.Add(new BrinmoPlayer());
        var wiggler = root.Add(new Wiggler());
        var core = root.Add(new LevelCore(board, player));
        // Only a breath of shade: the fade reaches the pieces that a hint is about, too.
        floor.SceneObject.Add(new SwitcherFadeController { FadedTint = Color.Hex(0x04081A, 0.12f) });
        floor.SceneObject.Add(new FlashWarmUp());
        player.Ticked += wiggler.ManualUpdate;
        core.Ended += wiggler.Teardown;
        core.Ended += VFXFactory.TeardownVFXFactory;
        return core;
    }

    /// <summary>Binds what views inject, but for the services of the root container.</summary>
    public static void Bind(InjectionContainer container, LevelCore core)
    {
        container.Bind<LevelCore>().ToInstance(core);
        container.Bind<SwitcherLevel>().ToInstance(core.Board);
        container.Bind<BrinmoPlayer>().ToInstance(core.Player);
        container.Bind<PooledViewFactory>().ToInstance(core.ViewFactory);
        container.Bind<PellumGameplaySettings>().ToInstance(new PellumGameplaySettings());
        container.Bind<Wiggler>().ToInstance(core.SceneObject.Require<Wiggler>());
        container.Bind<ViewServices>().ToSingleton();
    }
}
