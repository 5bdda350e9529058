using Pellum.UI;

namespace Pellum.Shell;

/// <summary>Keeps the key art on screen, behind the start-up notices, until the application is up.</summary>
public sealed class RootLoader : Component
{
    public static void Build(SceneObject root)
    {
        root.AddCanvas("Cover", UiOrder.Popups - 1).AddKeyArt();
        root.Add<RootLoader>();
    }

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator Load()
    {
        var context = Scenes.FindWithTag(PellumRootContext.Tag)!.Require<PellumRootContext>();
        yield return Wait.Until(() => context.GetState() == RootContextState.Done);
        SceneObject.Destroy();
    }
}
