namespace Pellum.Tools;

/// <summary>Lets a script press the game's buttons.</summary>
public static class NamedButtons
{
    /// <returns>False when there is no such button in sight, or it takes no clicks yet.</returns>
    public static bool Click(string objectName)
    {
        if (Scenes.Find(objectName)?.GetInParent<Button>() is not { IsUsable: true } button)
            return false;

        button.Invoke();
        return true;
    }
}
