namespace Pellum.MetaGame;

/// <summary>The parameters that steer the animators of the chef and of her kitchen.</summary>
public static class ChefParameters
{
    public const string LevelWin = "win";
    public const string LevelFail = "loss";
    public const string LevelStart = "levelStart";
    public const string CommonCook = "cooking";
    public const string ReadyMeals = "readyMeals";
    public const string IdleType = "idleType";
    public const string HasFridge = "hasFridge";
    public const string Abort = "Abort";

    /// <summary>Of the fridge: a quick look inside.</summary>
    public const string CommonTriggerType = "CommonTrigger";

    /// <summary>Of the fridge: flung wide open.</summary>
    public const string SignatureTriggerType = "SignatureTrigger";

    /// <summary>Of the sign.</summary>
    public const string OpenSignBool = "SignOpen";

    /// <summary>The <see cref="IdleType"/> in which she shows off a dish.</summary>
    public const float RelaxedIdle = 0;

    /// <summary>The <see cref="IdleType"/> in which she is ready for work.</summary>
    public const float WorkingIdle = 3;
}

/// <summary>The texts of the common and signature triggers in the chef's clips.</summary>
public static class ChefCues
{
    public const string OpenFridge = "OpenFridge";
    public const string SignOpen = "SignOpen";
    public const string SignClose = "SignClose";

    /// <summary>She calls the next customer to the window.</summary>
    public const string NextPlease = "NextPlease";

    /// <summary>The bag has reached the customer.</summary>
    public const string HandedOver = "HandedOver";
}
