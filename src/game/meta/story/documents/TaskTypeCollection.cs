/*
 * Maps kinds of task to the sprite keys that stand for them. The enum names 25 kinds, while Create
 * fills the map with entries for eleven, so a kind may well have no icon. Callers should therefore
 * ask HasTaskType before they fetch a definition with GetTaskType.
 */
namespace Pellum.MetaGame;

/// <summary>The kinds of work that a task can stand for.</summary>
public enum TaskType
{
    MECHANIC_TOOLBOX,
    MECHANIC_WRENCH,
    MECHANIC_SCREEWDRIVER,
    MECHANIC_DUCT_TAPE,
    MECHANIC_GOGGLES,
    SOCIAL_SMARTPHONE,
    SOCIAL_THUMBS_UP,
    SOCIAL_WIFI,
    SOCIAL_HEARTS,
    SOCIAL_SPEECH_BUBBLE,
    COOKING_BOWL_WHISK,
    COOKING_KITCHEN_KNIFE,
    COOKING_FRYING_PAN,
    COOKING_RECIPE_BOOK,
    COOKING_MORTAR_PESTEL,
    TRAVEL_CAMERA,
    TRAVEL_CITY_MAP,
    TRAVEL_ENTRANCE_TICKET,
    TRAVEL_SUITCASE,
    TRAVEL_AIRPLANE,
    BUSINESS_FAST_FOOD,
    BUSINESS_TIP_JAR,
    BUSINESS_ORDER_TICKET,
    BUSINESS_QUEUE,
    BUSINESS_CASH_REGISTER,
}

/// <summary>The key of the sprite that stands for a kind of task.</summary>
public sealed record TaskTypeDefinition(string Icon);

/// <summary>The kinds of task that have an icon.</summary>
public sealed class TaskTypeCollection : DefinitionMap<TaskType, TaskTypeDefinition>
{
    /// <summary>
    /// Builds a new map on each call. A kind left out here, such as MECHANIC_TOOLBOX, makes
    /// HasTaskType false, so a new enum member needs its own entry before it can show an icon.
    /// </summary>
    public static TaskTypeCollection Create() =>
        new()
        {
            [TaskType.MECHANIC_WRENCH] = new("characters/props/wrench"),
            [TaskType.SOCIAL_SMARTPHONE] = new("characters/props/phone"),
            [TaskType.SOCIAL_HEARTS] = new("ui/icons/heart"),
            [TaskType.COOKING_BOWL_WHISK] = new("characters/props/whisk"),
            [TaskType.COOKING_KITCHEN_KNIFE] = new("characters/props/knife"),
            [TaskType.COOKING_FRYING_PAN] = new("characters/props/pan"),
            [TaskType.COOKING_RECIPE_BOOK] = new("ui/icons/cookery-book"),
            [TaskType.TRAVEL_CITY_MAP] = new("ui/icons/map"),
            [TaskType.BUSINESS_FAST_FOOD] = new("dishes/burger"),
            [TaskType.BUSINESS_TIP_JAR] = new("ui/icons/coins-4"),
            [TaskType.BUSINESS_ORDER_TICKET] = new("characters/props/order"),
        };

    /// <summary>
    /// Reads the map directly, with no fallback icon of its own for a kind that Create leaves out.
    /// </summary>
    public TaskTypeDefinition GetTaskType(TaskType type) => this[type];

    public bool HasTaskType(TaskType type) => ContainsKey(type);
}
