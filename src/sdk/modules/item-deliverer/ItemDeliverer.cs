namespace Orvel.Halvic.Modules;

using unsafe OnChangeBalance = delegate* unmanaged<Utf8Text, Marshaling_C_API_ItemDelivererItemPackage, UserData, void>;
using unsafe OnNotify = delegate* unmanaged<Marshaling_C_API_ItemDelivererDeliveryInfoList, UserData, void>;
using unsafe OnReceiverPackage = delegate* unmanaged<
    Utf8Text,
    Marshaling_C_API_ItemDelivererItemIdPackage,
    UserData,
    void>;
using unsafe OnSyncFailed = delegate* unmanaged<UserData, void>;

/// <summary>Grants items and keeps deliveries in step with the backend.</summary>
public sealed class ItemDeliverer(
    Logger? logger,
    Assert? assert,
    FileSystem? fileSystem,
    JsonRpc? jsonRpc,
    TaskQueue? taskQueue,
    CuidProvider? cuidProvider,
    Tracking? tracking,
    RootDirProvider? rootDirProvider,
    SessionKeyProvider? sessionKeyProvider,
    Livetask? livetask,
    UrlProvider? urlProvider
)
    : NativeModule<ItemDelivererApi>(
        logger,
        assert,
        fileSystem,
        jsonRpc,
        taskQueue,
        cuidProvider,
        tracking,
        rootDirProvider,
        sessionKeyProvider,
        livetask,
        urlProvider
    ),
        IItemDeliverer;

public interface IItemDeliverer : IHalvicModule;

[HalvicApi(TableFirst = true)]
public unsafe struct ItemDelivererApi
{
    public delegate* unmanaged<
        ModuleState,
        Marshaling_C_API_ItemDelivererItemPackage,
        Marshaling_C_API_ItemDelivererMetadata,
        Marshaling_C_API_ItemDelivererDisplayValuePackage,
        Marshaling_C_API_ItemDelivererDeliverResult> deliver;
    public delegate* unmanaged<Marshaling_C_API_ItemDelivererDeliverResult, void> free_deliver_result;
    public delegate* unmanaged<ModuleState, void> sync_client_deliveries;
    public delegate* unmanaged<ModuleState, void> sync_server_deliveries;
    public delegate* unmanaged<ModuleState, long, Utf8Text, long> get_pending_balance;
    public delegate* unmanaged<ModuleState, Marshaling_C_API_ItemDelivererNotificationList> get_notifications;
    public delegate* unmanaged<Marshaling_C_API_ItemDelivererNotificationList, void> free_notification_list;
    public delegate* unmanaged<ModuleState, Marshaling_C_API_ItemDelivererIdTypePackage, void> delete_notifications;
    public delegate* unmanaged<ModuleState, OnNotify, OnSyncFailed, UserData, void> add_notification_observers;
    public delegate* unmanaged<ModuleState, OnChangeBalance, UserData, void> set_receiver_listener;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        Marshaling_C_API_ItemDelivererReceiverResponse,
        void> change_balance_response;
    public delegate* unmanaged<ModuleState, OnReceiverPackage, UserData, void> set_config_provider_listener;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        Marshaling_C_API_ItemDelivererIsClientReceiverPackageResponse,
        void> is_client_receiver_package_response;
}
