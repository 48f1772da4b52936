/*
 * Checks how UserProfile keeps its entries in a sealed store. SealedStore holds the raw store, and
 * each NewProfile call builds a profile over it, so calling it twice on one instance plays a first
 * and a second run of the game. Tests write through a profile's entries and then look either
 * through a later profile or straight at the stored text with Open, Raw and PutRaw. The last two
 * tests cover the snapshot, as JSON and as the object that ResetTo applies to another store.
 */
using Newtonsoft.Json.Linq;

namespace Gunstorm.Tests.Data.Profile;

public class UserProfileTests
{
    // Every stored entry of a first run, as an outside program opening the store sees it.
    public static readonly TheoryData<string, string> FirstRunDefaults = new()
    {
        { "current_rambo_id", "0" },
        { "gun_normal_id", "0" },
        { "gun_special_id", "-1" },
        { "grenade_id", "500" },
        { "melee_weapon_id", "600" },
        { "player_profile", "" },
        { "player_rambo_data", "" },
        { "player_gun_data", "" },
        { "player_grenades_data", "" },
        { "player_melee_weapon_data", "" },
        { "player_campaign_progress_data", "" },
        { "player_campaign_stage_progress_data", "" },
        { "player_campaign_reward_progress_data", "" },
        { "player_resources_data", "" },
        { "player_booster_data", "" },
        { "player_selecting_booster", "" },
        { "player_daily_quest_data", "" },
        { "player_achievement_data", "" },
        { "player_rambo_skill_data", "" },
        { "player_tutorial_data", "" },
        { "data_last_login", "1991-11-09T00:00:00.0000000" },
        { "date_get_gift", "1991-11-09T00:00:00.0000000" },
        { "get_daily_gift_day", "1" },
        { "is_received_daily_gift_today", "False" },
        { "is_pass_first_week", "False" },
        { "count_view_ads_free_coin", "0" },
        { "count_share_facebook", "0" },
        { "count_reward_interstitial_ads", "0" },
        { "sound_volume", "1" },
        { "music_volume", "1" },
        { "remove_ads", "False" },
        { "week_last_login", "" },
        { "count_play_tournament", "0" },
        { "is_claimed_rank_1", "False" },
        { "is_claimed_rank_2", "False" },
        { "is_claimed_rank_3", "False" },
        { "is_claimed_rank_4", "False" },
        { "is_claimed_rank_5", "False" },
        { "is_claimed_rank_6", "False" },
        { "is_show_unlock_tournament", "False" },
        { "tournament_gun_profile", "" },
        { "is_no_longer_rate", "False" },
        { "is_show_rate_map_1", "False" },
        { "is_show_rate_map_2", "False" },
        { "is_show_rate_map_3", "False" },
        { "is_first_buy_gem_100", "False" },
        { "is_first_buy_gem_300", "False" },
        { "is_first_buy_gem_500", "False" },
        { "is_first_buy_gem_1000", "False" },
        { "is_first_buy_gem_2500", "False" },
        { "is_first_buy_gem_5000", "False" },
        { "is_purchased_starter_pack", "False" },
        { "is_purchased_pack_everybody_favorite", "False" },
        { "is_purchased_pack_dragon_breath", "False" },
        { "is_purchased_pack_let_there_be_fire", "False" },
        { "is_purchased_pack_snipping_for_dummies", "False" },
        { "is_purchased_pack_taser_laser", "False" },
        { "is_purchased_pack_shocking_sale", "False" },
        { "is_purchased_pack_upgrade_enthusiast", "False" },
    };

    [Fact]
    public void A_first_run_writes_exactly_the_59_entries_and_nothing_else()
    {
        var s = new SealedStore();
        s.NewProfile();

        Assert.Equal(59, FirstRunDefaults.Count);
        Assert.Equal(UserProfile.EntryCount, s.Store.Count);
        // The loop shows only that the listed tags are present; the store count above is what
        // catches an additional key. KeyOf turns a tag into the key the store really uses, and the
        // tag is passed as the failure message.
        foreach (var row in FirstRunDefaults) Assert.True(s.Store.HasKey(s.KeyOf((string)row[0])), (string)row[0]);
    }

    [Theory]
    [MemberData(nameof(FirstRunDefaults))]
    public void A_first_run_stores_each_entry_with_its_default(string tag, string storedText)
    {
        var s = new SealedStore();
        s.NewProfile();

        // The comparison is on the opened text and not on a typed value, so the format is fixed
        // too: False with a capital, 1 for a full volume without decimals, and dates with seven
        // fractional digits.
        Assert.Equal(storedText, s.Open(tag));
    }

    [Fact]
    public void A_second_run_reads_what_the_first_changed_and_writes_nothing_new()
    {
        var s = new SealedStore();
        var first = s.NewProfile();
        // One entry each of int, bool, string and float is moved off its first-run default, so a
        // second run that merely wrote defaults again would fail.
        first.gunSpecialId.Set(103);
        first.isRemoveAds.Set(true);
        first.playerResourcesData.Set("{\"coin\":5}");
        first.musicVolume.Set(0.25f);

        // Built over the same store, so the changed values can reach this profile only through
        // what the first one stored.
        var second = s.NewProfile();

        Assert.Equal(103, (int)second.gunSpecialId);
        Assert.True(second.isRemoveAds);
        Assert.Equal("{\"coin\":5}", (string?)second.playerResourcesData);
        Assert.Equal(0.25f, (float)second.musicVolume);
        // An unchanged count shows that Set replaced the existing entries and that the second run
        // added no keys.
        Assert.Equal(UserProfile.EntryCount, s.Store.Count);
    }

    [Fact]
    public void A_tampered_special_gun_falls_back_to_none_and_is_rewritten()
    {
        var s = new SealedStore();
        s.NewProfile().gunSpecialId.Set(105);
        string sealedValue = s.Raw("gun_special_id");
        // Changes the first character into a different hex digit: a becomes b, anything else
        // becomes a. The text keeps its length and shape, so the digest no longer matching is what
        // gives it away.
        s.PutRaw("gun_special_id", (sealedValue[0] == 'a' ? "b" : "a") + sealedValue[1..]);

        var profile = s.NewProfile();

        Assert.Equal(-1, (int)profile.gunSpecialId);
        // The default must also be written back during loading; otherwise the damaged text would
        // still be in the store and Open would not give -1.
        Assert.Equal("-1", s.Open("gun_special_id"));
    }

    [Fact]
    public void The_snapshot_json_leaves_out_the_volumes_and_rating_flags()
    {
        var profile = new SealedStore().NewProfile();
        profile.grenadeId.Set(501);

        var json = JObject.Parse(profile.GetRawUserProfileJsonString());

        // 59 entries less the six named below leaves 53 properties. An entry added to the profile
        // changes this number unless the JSON leaves it out as well.
        Assert.Equal(59 - 6, json.Count);
        Assert.Equal(501, (int)json["grenadeId"]!);
        foreach (string left in new[] { "soundVolume", "musicVolume", "isNoLongerRate", "isShowRateMap1", "isShowRateMap2", "isShowRateMap3" })
            Assert.False(json.ContainsKey(left), left);
    }

    [Fact]
    public void ResetTo_sets_every_entry_from_the_snapshot_and_logs_once()
    {
        // Each value set here differs from its first-run default, so finding it in the target
        // proves it came from the snapshot. The sound volume and a rating flag are included on
        // purpose: the JSON form omits them, but the snapshot object has to carry them.
        var source = new SealedStore().NewProfile();
        source.meleeWeaponId.Set(602);
        source.soundVolume.Set(0.5f);
        source.isShowRateMap2.Set(true);
        source.dateGetGift.Set(new DateTime(2024, 5, 6));
        source.playerTutorialData.Set("{\"t\":1}");
        var snapshot = source.GetRawUserProfile();

        var target = new SealedStore();
        using var log = new LogCapture();
        target.NewProfile().ResetTo(snapshot);
        // A null snapshot has to be ignored. It may not log a second completion line, and the
        // values checked below must still be those restored by the call before it.
        target.NewProfile().ResetTo(null);

        Assert.Equal(1, log.Lines.Count(Engine.LogLevel.Info, "**** RESTORE DATA COMPLETE ****"));
        Assert.Equal("602", target.Open("melee_weapon_id"));
        Assert.Equal("0.5", target.Open("sound_volume"));
        Assert.Equal("True", target.Open("is_show_rate_map_2"));
        Assert.Equal("2024-05-06T00:00:00.0000000", target.Open("date_get_gift"));
        Assert.Equal("{\"t\":1}", target.Open("player_tutorial_data"));
    }
}
