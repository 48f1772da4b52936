/*
 * Checks how GameResourcesUtils turns ids and reward types into resource names, and what its
 * static caches remember. Each test opens a ResourceFixture, which clears those caches and serves
 * pictures from memory, then registers the resources it needs and calls the lookup. The fixture's
 * count of opened files tells a cached answer from a fresh search. Misses differ by kind: a
 * missing gun picture is searched for again, a missing reward picture is remembered as null, and a
 * missing enemy icon is logged on each call.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Tests.Data.Resources;

// The caches are static, so these tests run one at a time.
[Collection(nameof(GameResourcesUtils))]
public sealed class GameResourcesUtilsTests
{
    /// <summary>
    /// The rows carry the method by name, and the test turns the name back into a delegate. nameof
    /// keeps the rows in step when a method is renamed.
    /// </summary>
    public static TheoryData<string, int, string> Templates => new()
    {
        { nameof(GameResourcesUtils.GetRamboTemplate), 0, "Rambo/rambo_0" },
        { nameof(GameResourcesUtils.GetGunTemplate), 100, "Gun/gun_100" },
        { nameof(GameResourcesUtils.GetGrenadeTemplate), 500, "Grenade/grenade_500" },
        { nameof(GameResourcesUtils.GetMeleeWeaponTemplate), 600, "Melee Weapon/melee_weapon_600" },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Templates_are_found_by_folder_and_formatted_name(string operation, int id, string path)
    {
        using var f = new ResourceFixture();
        var registered = Engine.Resources.RegisterPrefab(path, parent => new GameObject(path, parent));
        // The last method has no arm of its own and is reached by the default, so a row for a
        // further method needs a new arm here or it would run the melee weapon lookup.
        Func<int, Prefab?> get = operation switch
        {
            nameof(GameResourcesUtils.GetRamboTemplate) => GameResourcesUtils.GetRamboTemplate,
            nameof(GameResourcesUtils.GetGunTemplate) => GameResourcesUtils.GetGunTemplate,
            nameof(GameResourcesUtils.GetGrenadeTemplate) => GameResourcesUtils.GetGrenadeTemplate,
            _ => GameResourcesUtils.GetMeleeWeaponTemplate,
        };

        Assert.Same(registered, get(id));
        // Only the one path was registered, so the neighbouring id shows that a missing template
        // gives null and not some other prefab.
        Assert.Null(get(id + 1));
    }

    /// <summary>
    /// Ids go into the name without padding: 7 gives Sprites/Gun/7, while 100 gives
    /// Sprites/Gun/100.
    /// </summary>
    public static TheoryData<string, int, string> Pictures => new()
    {
        { nameof(GameResourcesUtils.GetGunImage), 100, "Sprites/Gun/100" },
        { nameof(GameResourcesUtils.GetGunImage), 7, "Sprites/Gun/7" },
        { nameof(GameResourcesUtils.GetGrenadeImage), 501, "Sprites/Grenade/501" },
        { nameof(GameResourcesUtils.GetMeleeWeaponImage), 602, "Sprites/Melee Weapon/602" },
        { nameof(GameResourcesUtils.GetRankImage), 12, "Sprites/Rank Icon/12" },
        { nameof(GameResourcesUtils.GetTournamentRankImage), 3, "Sprites/Tournament Rank Icon/3" },
        { nameof(GameResourcesUtils.GetSkillLockImage), 6, "Sprites/Skill Lock/6" },
        { nameof(GameResourcesUtils.GetSkillUnlockImage), 6, "Sprites/Skill Unlock/6" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Pictures_are_named_by_folder_and_plain_decimal_id_and_cached_once_found(string operation, int id, string path)
    {
        using var f = new ResourceFixture();
        f.Picture(path);
        Func<int, Sprite?> get = PictureOperation(operation);

        var first = get(id);
        var second = get(id);

        Assert.NotNull(first);
        Assert.Equal(path, first!.Texture.Path);
        Assert.Same(first, second);
        // Two calls but one opened file, so the second answer came from the cache. The texture
        // path has no extension, while the provider is asked for the name with .png added.
        Assert.Equal(1, f.Provider.OpenedCount(path + ".png"));
    }

    [Fact]
    public void A_missing_gun_picture_is_looked_for_again_on_every_call()
    {
        using var f = new ResourceFixture();

        Assert.Null(GameResourcesUtils.GetGunImage(3));
        Assert.Null(GameResourcesUtils.GetGunImage(3));
        // The count of 2 proves that the miss was not cached. That is what lets the picture added
        // below be found without clearing anything.
        Assert.Equal(2, f.Provider.OpenedCount("Sprites/Gun/3.png"));

        f.Picture("Sprites/Gun/3");   // shipped later (a patch): the next call finds it
        Assert.NotNull(GameResourcesUtils.GetGunImage(3));
    }

    [Theory]
    [InlineData(RewardType.Coin, "Sprites/Reward Icon/reward_coin")]
    [InlineData(RewardType.TournamentTicket, "Sprites/Reward Icon/reward_tournament_ticket")]
    [InlineData(RewardType.BoosterCoinMagnet, "Sprites/Reward Icon/reward_booster_coin_magnet")]
    [InlineData(RewardType.GunScarH, "Sprites/Reward Icon/reward_gun_scar_H")]
    [InlineData(RewardType.GunSniperRifle, "Sprites/Reward Icon/reward_gun_sniper_rifle")]
    [InlineData(RewardType.GrenadeTet, "Sprites/Reward Icon/reward_grenade_tet")]
    [InlineData(RewardType.MeleeWeaponGuitar, "Sprites/Reward Icon/reward_melee_weapon_guitar")]
    public void Reward_pictures_have_fixed_names(RewardType type, string path)
    {
        // The names come from a fixed table and not from the enum's spelling, as the capital H in
        // reward_gun_scar_H shows.
        using var f = new ResourceFixture();
        f.Picture(path);

        Assert.Equal(path, GameResourcesUtils.GetRewardImage(type)?.Texture.Path);
    }

    [Fact]
    public void Every_reward_type_but_stamina_has_a_picture_name()
    {
        var without = new List<RewardType>();
        foreach (var type in Enum.GetValues<RewardType>())
            if (!GameResourcesUtils.rewardImageNames.ContainsKey(type)) without.Add(type);
        // Fails in both directions: when a new reward type is added without a picture name, and
        // when Stamina is given one.
        Assert.Equal(new[] { RewardType.Stamina }, without);
    }

    [Theory]
    [InlineData(RewardType.Stamina, null)]
    [InlineData(RewardType.Gem, "Sprites/Reward Icon/reward_gem.png")]
    public void A_reward_type_without_a_picture_costs_one_lookup_only(RewardType type, string? file)
    {
        using var f = new ResourceFixture();

        Assert.Null(GameResourcesUtils.GetRewardImage(type));
        Assert.Null(GameResourcesUtils.GetRewardImage(type));

        // The key is present although the answer was null, so the miss itself is cached. For Gem
        // that means one opened file over two calls; Stamina has no name, so there is no file to
        // count.
        Assert.True(GameResourcesUtils.rewardImages.ContainsKey(type));
        if (file != null) Assert.Equal(1, f.Provider.OpenedCount(file));
    }

    [Fact]
    public void An_enemy_with_only_a_generic_icon_gets_it_cached_under_each_maps_key()
    {
        // Only the generic icon exists. The first call asks for 4-1, misses, falls back to 4 and
        // stores the result under 4-1. The repeat is answered from the cache, so 4-1.png is opened
        // once. Map 2 has its own key and goes through its own search for 4-2.
        using var f = new ResourceFixture();
        f.Picture("Sprites/Enemy Icon/4");

        var onMap1 = GameResourcesUtils.GetEnemyImage(4, 1);
        GameResourcesUtils.GetEnemyImage(4, 1);
        var onMap2 = GameResourcesUtils.GetEnemyImage(4, 2);

        Assert.Equal("Sprites/Enemy Icon/4", onMap1?.Texture.Path);
        Assert.Same(onMap1, GameResourcesUtils.enemyImages["4-1"]);
        Assert.Same(onMap2, GameResourcesUtils.enemyImages["4-2"]);
        Assert.Equal(1, f.Provider.OpenedCount("Sprites/Enemy Icon/4-1.png"));
        Assert.Equal(1, f.Provider.OpenedCount("Sprites/Enemy Icon/4-2.png"));
    }

    [Fact]
    public void A_map_drawn_enemy_icon_wins_over_the_generic_one()
    {
        // With both icons present, the order of the search decides the result: the map's own name
        // has to be tried before the generic one.
        using var f = new ResourceFixture();
        f.Picture("Sprites/Enemy Icon/4");
        f.Picture("Sprites/Enemy Icon/4-3");

        Assert.Equal("Sprites/Enemy Icon/4-3", GameResourcesUtils.GetEnemyImage(4, 3)?.Texture.Path);
    }

    [Fact]
    public void An_enemy_without_any_icon_logs_on_every_call_and_caches_nothing()
    {
        using var f = new ResourceFixture();

        Assert.Null(GameResourcesUtils.GetEnemyImage(9, 2));
        Assert.Null(GameResourcesUtils.GetEnemyImage(9, 2));

        // Nothing may be stored for a miss, because a cached null would silence the second warning
        // expected below.
        Assert.Empty(GameResourcesUtils.enemyImages);
        Assert.Equal(2, f.Scope.Log.Count(LogLevel.Warning, "Enemy 9 has no icon in path Sprites/Enemy Icon/"));
    }

    /// <summary>
    /// Turns a row's method name into the method. The skill unlock lookup is the default arm, so a
    /// new kind of picture needs an arm of its own before its rows test the right method.
    /// </summary>
    private static Func<int, Sprite?> PictureOperation(string operation) => operation switch
    {
        nameof(GameResourcesUtils.GetGunImage) => GameResourcesUtils.GetGunImage,
        nameof(GameResourcesUtils.GetGrenadeImage) => GameResourcesUtils.GetGrenadeImage,
        nameof(GameResourcesUtils.GetMeleeWeaponImage) => GameResourcesUtils.GetMeleeWeaponImage,
        nameof(GameResourcesUtils.GetRankImage) => GameResourcesUtils.GetRankImage,
        nameof(GameResourcesUtils.GetTournamentRankImage) => GameResourcesUtils.GetTournamentRankImage,
        nameof(GameResourcesUtils.GetSkillLockImage) => GameResourcesUtils.GetSkillLockImage,
        _ => GameResourcesUtils.GetSkillUnlockImage,
    };
}
