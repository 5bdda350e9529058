namespace Pellum.MetaGame;

/// <summary>One step of the story: a short scene, and a button that the player pays chef hats to press.</summary>
public sealed class MetaTask
{
    /// <summary>What the button says.</summary>
    public string Name { get; set; } = "";

    public SceneryId SceneryId { get; set; }
    public DialogueCharacter? CharacterA { get; set; }
    public DialogueCharacter? CharacterB { get; set; }

    /// <summary>The catalogue product whose price the task costs; null or empty for a free task.</summary>
    public string? CostProduct { get; set; }

    public DialogueType DialogueType { get; set; }
    public IReadOnlyList<TaskDialogue> Dialogues { get; set; } = [];
    public TaskReward? TaskReward { get; set; }
    public SceneryConfig? SceneryConfig { get; set; }

    public bool HasCost => !string.IsNullOrEmpty(CostProduct);
    public bool HasReward => TaskReward is not null;
}

/// <summary>One line of a task's scene.</summary>
public sealed record TaskDialogue(string Message);

/// <summary>What a task pays, once: catalogue products, loot boxes or single items, by name.</summary>
public sealed record TaskReward(IReadOnlyList<string> Products);

/// <summary>Options for the staging of a task.</summary>
public sealed record SceneryConfig(SceneryTruckOptions SceneryTruckOptions);

/// <summary>How a scenery may treat the truck.</summary>
public enum SceneryTruckOptions
{
    NO_TRUCK,
}
