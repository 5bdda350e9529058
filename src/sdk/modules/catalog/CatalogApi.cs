/*
 * Describes the catalogue library's entries and the types its data provider callbacks use. Catalog
 * calls four of them: load_products, load_bundled_products, resolve_products_by_product_group and
 * get_cache_info. The aliases name the callback signatures, in which the last type is the return
 * type; a static callback in Catalog must match its alias exactly, or taking its address does not
 * compile.
 */
namespace Orvel.Halvic.Modules;

using unsafe FreeData = delegate* unmanaged<nint, UserData, void>;
using unsafe GetData = delegate* unmanaged<Utf8Text, nint, int, UserData, CatalogProviderGetDataResponse>;
using unsafe OnLoaded = delegate* unmanaged<
    CatalogLoadProductsStatus,
    Marshaling_C_API_CatalogCacheInfo,
    UserData,
    void>;
using unsafe OnResolved = delegate* unmanaged<CatalogResolveProductsStatus, nint, int, nint, int, UserData, void>;

[HalvicApi]
public unsafe struct CatalogApi
{
    /// <summary>
    /// GetData answers with a CatalogProviderGetDataResponse by value, while FreeData receives an
    /// address. Both get the UserData that is passed here.
    /// </summary>
    public delegate* unmanaged<ModuleState, Utf8Text, GetData, FreeData, UserData, void> register_data_provider;
    public delegate* unmanaged<ModuleState, Utf8Text, void> unregister_data_provider;
    public delegate* unmanaged<ModuleState, OnLoaded, UserData, void> load_products;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        OnLoaded,
        UserData,
        CatalogLoadBundleResult> load_bundled_products;
    /// <summary>
    /// The result is a bare address with a matching free entry below, as with get_products and
    /// free_products_result.
    /// </summary>
    public delegate* unmanaged<ModuleState, nint> get_external_prices;
    public delegate* unmanaged<ModuleState, nint, void> free_external_prices_result;
    public delegate* unmanaged<ModuleState, Utf8Text, nint> get_products;
    public delegate* unmanaged<ModuleState, nint, void> free_products_result;
    public delegate* unmanaged<ModuleState, nint, int, Utf8Text, OnResolved, UserData, void> resolve_products;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        Utf8Text,
        OnResolved,
        UserData,
        void> resolve_products_by_product_group;
    public delegate* unmanaged<
        ModuleState,
        Utf8Text,
        Utf8Text,
        OnResolved,
        UserData,
        void> resolve_products_by_product_group_on_client;
    /// <summary>
    /// Typed as nint, these two entries keep their pointer-sized places but cannot be called
    /// without a cast.
    /// </summary>
    public nint resolve_products_on_client_sync_deprecated;
    public nint free_resolve_products_result_deprecated;
    public delegate* unmanaged<ModuleState, void> clear_cache;
    public delegate* unmanaged<ModuleState, Marshaling_C_API_CatalogCacheInfo> get_cache_info;
}

/// <summary>The value with which a data provider answers the catalogue.</summary>
public struct CatalogProviderGetDataResponse
{
    public CatalogProviderValueType valueType;
    public Utf8Text value;
}

/// <summary>How the text of a provided value is to be read.</summary>
public enum CatalogProviderValueType
{
    /// <summary>
    /// Zero is the default, so a response that was never filled in is distinguishable from a real
    /// bool, int, double or string.
    /// </summary>
    HALVIC_CATALOG_PROVIDER_VALUE_TYPE_UNINITIALIZED = 0,
    HALVIC_CATALOG_PROVIDER_VALUE_TYPE_BOOL = 1,
    HALVIC_CATALOG_PROVIDER_VALUE_TYPE_INT = 2,
    HALVIC_CATALOG_PROVIDER_VALUE_TYPE_DOUBLE = 3,
    HALVIC_CATALOG_PROVIDER_VALUE_TYPE_STRING = 4,
}
