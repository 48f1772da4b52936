using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.Items;

/// <summary>
/// The enemy test ground (flat, top at y 0) with the pools, the item-drop controller and its templates, and a
/// log of every <see cref="EventID.GetItemDrop"/>. Game-wide state is reset around each test.
/// </summary>
public sealed class ItemsFixture : IDisposable
{
    public readonly EnemyFixture world = new();
    public readonly List<ItemDropData> picked = new();
    public readonly ItemDropController controller;
    public readonly PoolingController pools;

    public ItemsFixture()
    {
        pools = new GameObject("Pooling Controller").AddComponent<PoolingController>();
        pools.InitPool();
        controller = new GameObject("Item Drop Controller").AddComponent<ItemDropController>();
        ItemDropTemplates.Install(controller);
        EventDispatcher.Instance.RegisterListener(EventID.GetItemDrop, (_, p) => picked.Add((ItemDropData)p!));
    }

    public HeadlessHost Host => world.Host;

    public List<T> Active<T>() where T : BaseItemDrop
    {
        var all = new List<T>();
        foreach (var go in world.Host.Context.Scenes.ActiveScene.RootObjects)
            if (go.IsAlive && go.ActiveSelf && go.GetComponent<T>() is { } t) all.Add(t);
        return all;
    }

    public void Spawn(ItemDropType type, float value, float x = 0f, float y = 0.5f) =>
        controller.Spawn(new List<ItemDropData> { new(type, value, 100f) }, new Vector2(x, y), null);

    public void Dispose() => world.Dispose();
}
