using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Turns the drops of a dying enemy into pickups from the pools: coins split over a small spray, a health
/// pack, or a special gun (in survival, and in the campaign on Normal only). An ammo record gives nothing.
/// One per play scene; while it lives, dying enemies hand their drops to it.
/// </summary>
public sealed class ItemDropController : Singleton<ItemDropController>
{
    public ItemDropHealth? itemHealthTemplate;
    public ItemDropCoin? itemCoinTemplate;
    public ItemDropGun? itemDropGunTemplate;

    private Action<List<ItemDropData>, Vector3, BaseUnit>? spawnHook;

    private EngineContext? engine;

    protected override void Awake()
    {
        engine = EngineContext.Current;
        spawnHook = (items, position, unit) =>
        {
            // A controller left behind by an engine that has gone (a closed scene host) hands nothing out.
            if (!IsAlive || !EngineContext.HasCurrent || engine != EngineContext.Current)
            {
                if (EnemyDeathHooks.Spawn == spawnHook) EnemyDeathHooks.Spawn = null;
                return;
            }
            Spawn(items, new Vector2(position.X, position.Y), unit);
        };
        EnemyDeathHooks.Spawn = spawnHook;
    }

    protected override void OnDestroy()
    {
        if (EnemyDeathHooks.Spawn == spawnHook) EnemyDeathHooks.Spawn = null;
    }

    /// <summary>Every record in list order at <paramref name="position"/>; <paramref name="unitDrop"/> is not used.</summary>
    public void Spawn(List<ItemDropData> items, Vector2 position, BaseUnit? unitDrop)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.type)
            {
                case ItemDropType.Coin: SpawnCoin(item, position); break;
                case ItemDropType.Health: SpawnHealth(item, position); break;
                case ItemDropType.Ammo: break;
                default: if (ItemDropGun.GunIdOf(item.type) >= 0 && IsGunDropAllowed()) SpawnGun(item, position); break;
            }
        }
    }

    /// <summary>Guns drop in survival, and in the campaign only on Normal.</summary>
    public static bool IsGunDropAllowed() =>
        GameData.mode == GameMode.Survival ||
        (GameData.mode == GameMode.Campaign && GameData.currentStage != null && GameData.currentStage.difficulty == Difficulty.Normal);

    public void SpawnHealth(ItemDropData data, Vector2 position) =>
        Take(Pools?.poolItemDropHealth, itemHealthTemplate)?.Active(data, position);

    public void SpawnGun(ItemDropData data, Vector2 position) =>
        Take(Pools?.poolItemDropGun, itemDropGunTemplate)?.Active(data, position);

    /// <summary>2, 3 or 4 coins (never more than the value), each of value / n rounded half to even.</summary>
    public void SpawnCoin(ItemDropData data, Vector2 position)
    {
        int n = CoinCount(data.value, EngineContext.Current.Random.Range(2, 5));
        if (n <= 0) return;
        int each = CoinValue(data.value, n);
        for (int i = 0; i < n; i++)
        {
            var coin = Take(Pools?.poolItemDropCoin, itemCoinTemplate);
            if (coin == null) continue;
            // Each coin carries a record of its own, refilled when the coin is reused, so a spray allocates nothing.
            var record = coin.ownRecord ??= new ItemDropData();
            record.type = ItemDropType.Coin;
            record.value = each;
            record.dropRate = 100f;
            coin.Active(record, position);
        }
    }

    /// <summary>
    /// How many coins a value of <paramref name="value"/> splits into when <paramref name="rolled"/> (2..4) were
    /// drawn: the value truncated when it is smaller. A value below 1 gives none, so nothing divides by zero.
    /// </summary>
    public static int CoinCount(float value, int rolled)
    {
        if (!(value >= 1f)) return 0;
        return value < rolled ? (int)value : rolled;
    }

    public static int CoinValue(float value, int count) => (int)MathF.Round(value / count, MidpointRounding.ToEven);

    private static PoolingController? Pools => BaseItemDrop.Pools;

    /// <summary>Idle pickups made ahead of play: a few kills' coin sprays, a health pack, a gun bubble.</summary>
    public const int PrewarmCoins = 24, PrewarmHealth = 2, PrewarmGuns = 2;

    /// <summary>
    /// Fills the pools with idle copies of the templates while the scene is built, so the first kills of a
    /// stage take their pickups from the pools instead of building new objects mid-fight.
    /// </summary>
    public void Prewarm()
    {
        var pools = Pools;
        if (pools == null) return;
        Fill(pools.poolItemDropCoin, itemCoinTemplate, PrewarmCoins);
        Fill(pools.poolItemDropHealth, itemHealthTemplate, PrewarmHealth);
        Fill(pools.poolItemDropGun, itemDropGunTemplate, PrewarmGuns);
    }

    private static void Fill<T>(ObjectPooling<T> pool, T? template, int count) where T : BaseItemDrop
    {
        if (template == null) return;
        // Deactive hands each copy to its pool, as a picked-up or expired pickup does.
        for (int i = 0; i < count; i++) EngineObject.Instantiate(template).Deactive();
    }

    /// <summary>An idle pickup of the pool, or a fresh copy of the template when none is ready.</summary>
    private static T? Take<T>(ObjectPooling<T>? pool, T? template) where T : BaseItemDrop
    {
        var item = pool?.New();
        if (item != null) return item;
        if (template == null) return null;
        var copy = EngineObject.Instantiate(template);
        return copy;
    }
}
