using Sorbeline.Engine;
using Sorbeline.Game.Tests.catalog;

namespace Sorbeline.Game.Tests.records;

/// <summary>A fresh run over an empty in-memory store with the shipped catalogs, and restarts over the same store.</summary>
internal static class RecordFixture
{
    /// <summary>Starts a run: engine reset, empty store, shipped catalogs, no record loaded yet.</summary>
    public static KeyValueStore Fresh(bool withUser = true)
    {
        _ = new HeadlessHost();
        var store = LocalStore.UseInMemory();
        CatalogFixture.UseShipped();
        Restart(withUser);
        return store;
    }

    /// <summary>As a restart: every record store forgets what it loaded and reads the store again on next use.</summary>
    public static void Restart(bool withUser = true)
    {
        UserCustomLoader.Forget();
        UserCharacterLoader.Forget();
        UserStudioLoader.Forget();
        UserProductLoader.Forget();
        User.Forget();
        if (withUser) new GameObject("User").AddComponent<User>();
    }

    /// <summary>The stored string under the key, or null when absent.</summary>
    public static string? Stored(string key) => LocalStore.Store.GetString(key, null);

    public static CustomItemData Item(string key) => CustomLoader.Instance.GetCustomItemData(key)!;

    public static StudioItemData StudioItem(string key) => StudioLoader.Instance.GetStudioItemData(key)!;

    /// <summary>A placed studio object at a pose.</summary>
    public static IStudioObject Placed(StudioItemData? item, float x = 0, float y = 0, float angle = 0, float scale = 1)
    {
        var go = new GameObject("placed");
        go.Transform.LocalPosition = new(x, y, 0);
        go.Transform.LocalRotation = angle;
        go.Transform.LocalScale = new(scale, scale, 1);
        return new PlacedObject(go.Transform, item);
    }

    private sealed class PlacedObject(Transform transform, StudioItemData? item) : IStudioObject
    {
        public Transform Transform { get; } = transform;
        public Microsoft.Xna.Framework.Vector3 WorldPosition => Transform.Position;
        public StudioItemData? StudioItemData { get; } = item;
    }
}
