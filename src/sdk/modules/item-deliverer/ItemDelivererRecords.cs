namespace Orvel.Halvic.Modules;

/// <summary>The tracking data of a delivery.</summary>
public struct Marshaling_C_API_ItemDelivererMetadata
{
    public long transactionType;
    public long transactionSubType;
    public Utf8Text details;
    public Utf8Text transactionRef;
    public long gameFeatureId;
    public Utf8Text gameFeatureDetails;
    public Utf8Text placement;
    public Utf8Text gameFunnelId;
    public Utf8Text progression;
    public long gameRoundId;
    public Utf8Text productId;
    public Utf8Text productVersionId;
    public Utf8Text buildString;
    public long gameFeatureProgress;
    public long senderCoreUserId;
}

/// <summary>The items of one delivery.</summary>
public struct Marshaling_C_API_ItemDelivererItemPackage
{
    public nint items;
    public int itemsCount;
}

/// <summary>What to show with a delivery.</summary>
public struct Marshaling_C_API_ItemDelivererDisplayValuePackage
{
    public nint values;
    public int valuesCount;
}

/// <summary>A list of notification ids.</summary>
public struct Marshaling_C_API_ItemDelivererIdTypePackage
{
    public nint ids;
    public int idsCount;
}

/// <summary>A list of item ids.</summary>
public struct Marshaling_C_API_ItemDelivererItemIdPackage
{
    public nint itemIds;
    public int itemIdsCount;
}

/// <summary>The deliveries that the player has not been told of.</summary>
public struct Marshaling_C_API_ItemDelivererNotificationList
{
    public nint notifications;
    public int notificationsCount;
}

/// <summary>The deliveries that have just arrived.</summary>
public struct Marshaling_C_API_ItemDelivererDeliveryInfoList
{
    public nint deliveryInfo;
    public int deliveryInfoCount;
}

/// <summary>Which items the client keeps itself.</summary>
public struct Marshaling_C_API_ItemDelivererIsClientReceiverPackageResponse
{
    public nint items;
    public int itemsCount;
}

/// <summary>The id or the error of a started delivery.</summary>
public struct Marshaling_C_API_ItemDelivererDeliverResult
{
    public Utf8Text delivererId;
    public ItemDelivererDeliverError error;
}

/// <summary>The game's answer to a delivery.</summary>
public struct Marshaling_C_API_ItemDelivererReceiverResponse
{
    public ItemDelivererReceiverStatus status;
    public nint itemBalance;
    public int itemBalanceCount;
    public nint rejectedItems;
    public int rejectedItemsCount;
}

/// <summary>Why a delivery did not start.</summary>
public enum ItemDelivererDeliverError
{
    HALVIC_ITEM_DELIVERER_DELIVER_ERROR_NO_ERROR = 0,
    HALVIC_ITEM_DELIVERER_DELIVER_ERROR_INVALID_ITEMS = 1,
    HALVIC_ITEM_DELIVERER_DELIVER_ERROR_PERSISTENT_STORAGE_FAILED = 2,
    HALVIC_ITEM_DELIVERER_DELIVER_ERROR_IS_CLIENT_RECEIVER_INVALID = 3,
}

/// <summary>Whether the game took a delivery.</summary>
public enum ItemDelivererReceiverStatus
{
    HALVIC_ITEM_DELIVERER_RECEIVER_STATUS_ACCEPT_DELIVERY = 0,
    HALVIC_ITEM_DELIVERER_RECEIVER_STATUS_REJECT_DELIVERY = 1,
}
