namespace Pellum.App;

/// <summary>A service that runs once per frame while it is registered with the <see cref="AppNotifier"/>.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>A service that is told when the application shuts down.</summary>
public interface IShutdown
{
    void Shutdown();
}

/// <summary>A service that is told of the application's launch and focus. It implements what it cares about.</summary>
public interface IApplicationNotify
{
    void ApplicationFocus(bool focus) { }

    void ApplicationPause(bool pause) { }

    void ApplicationLaunch() { }
}
