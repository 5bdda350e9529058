namespace Pellum.App.Extensions;

/// <summary>Is called every frame by the <see cref="EventCallerContainerExtension"/>.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Is called late in every frame.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>Is called at every fixed step.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}

/// <summary>Is told when the focus changes.</summary>
public interface IFocusable
{
    void OnFocus(bool hasFocus);
}

/// <summary>Is told when the application pauses or resumes.</summary>
public interface IPausable
{
    void OnPause(bool paused);
}

/// <summary>Is told when the application quits.</summary>
public interface IQuitable
{
    void OnQuit();
}
