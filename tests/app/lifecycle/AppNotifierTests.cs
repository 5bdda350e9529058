/*
 * Checks when AppNotifier applies registrations made during an update. Each Updatable adds a
 * letter to log and the bar separates the two frames, so the final text shows who ran in which.
 */
namespace Pellum.App.Tests;

public sealed class AppNotifierTests
{
    [Fact]
    public void RegistrationsTakeEffectAtTheNextFrameAdditionsFirst()
    {
        var notifier = new AppNotifier();
        var log = "";
        var leaving = new Updatable(() => log += "L");
        var joining = new Updatable(() => log += "J");
        var fleeting = new Updatable(() => log += "F");
        var first = new Updatable(() =>
        {
            // An empty log means the first frame, so the changes are made once.
            if (log.Length > 0)
                return;
            notifier.UnRegisterUpdatable(leaving);
            notifier.RegisterUpdatable(joining);
            // The removal is requested first, yet "F" never appears: additions are applied before
            // removals, so fleeting is added and then taken out.
            notifier.UnRegisterUpdatable(fleeting);
            notifier.RegisterUpdatable(fleeting);
        });
        notifier.RegisterUpdatable(first);
        notifier.RegisterUpdatable(leaving);

        notifier.Update();
        log += "|";
        notifier.Update();

        Assert.Equal("L|J", log);
    }

    private sealed class Updatable(Action action) : IUpdatable
    {
        public void Update() => action();
    }
}
