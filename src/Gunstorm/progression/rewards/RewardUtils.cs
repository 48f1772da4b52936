namespace Gunstorm;

/// <summary>
/// Grants reward lists. Every reward the player gets outside a fight (stage wins, star boxes, quests, packs)
/// passes through <see cref="Receive"/>, which hands each entry to the player-data operation that saves it.
/// </summary>
public static class RewardUtils
{
    /// <summary>
    /// Grants the entries in list order. A gun the player already owns is rewritten in place into a Gem entry
    /// of the gun's exchange value before it is paid, so a list shown after granting reads what was given.
    /// Unknown types are skipped; the rest of the list is still granted.
    /// </summary>
    public static void Receive(List<RewardData>? rewards)
    {
        if (rewards == null) return;
        for (int i = 0; i < rewards.Count; i++) Receive(rewards[i]);
    }

    public static void Receive(RewardData reward)
    {
        switch (reward.type)
        {
            case RewardType.Coin: GameData.playerResources.ReceiveCoin(reward.value); break;
            case RewardType.Gem: GameData.playerResources.ReceiveGem(reward.value); break;
            case RewardType.Exp: GameData.playerProfile.ReceiveExp(reward.value); break;
            case RewardType.Stamina: GameData.playerResources.ReceiveStamina(reward.value); break;
            case RewardType.Medal: GameData.playerResources.ReceiveMedal(reward.value); break;
            case RewardType.TournamentTicket: GameData.playerResources.ReceiveTournamentTicket(reward.value); break;
            case RewardType.GrenadeF1: GameData.playerGrenades.Receive(StaticValue.GRENADE_ID_F1, reward.value); break;
            case RewardType.GrenadeTet: GameData.playerGrenades.Receive(StaticValue.GRENADE_ID_TET_HOLIDAY, reward.value); break;
            case RewardType.MeleeWeaponPan: GameData.playerMeleeWeapons.ReceiveNewMeleeWeapon(StaticValue.MELEE_WEAPON_ID_PAN); break;
            case RewardType.MeleeWeaponGuitar: GameData.playerMeleeWeapons.ReceiveNewMeleeWeapon(StaticValue.MELEE_WEAPON_ID_GUITAR); break;
            default:
                if (TryGetBooster(reward.type, out var booster)) GameData.playerBoosters.Receive(booster, reward.value);
                else if (TryGetGun(reward.type, out int gunId)) ReceiveGun(reward, gunId);
                break;
        }
    }

    /// <summary>The booster a booster reward type grants.</summary>
    public static bool TryGetBooster(RewardType type, out BoosterType booster)
    {
        booster = type switch
        {
            RewardType.BoosterHp => BoosterType.Hp,
            RewardType.BoosterDamage => BoosterType.Damage,
            RewardType.BoosterCoinMagnet => BoosterType.CoinMagnet,
            RewardType.BoosterSpeed => BoosterType.Speed,
            RewardType.BoosterCritical => BoosterType.Critical,
            _ => BoosterType.None,
        };
        return booster != BoosterType.None;
    }

    /// <summary>The gun id a gun reward type grants.</summary>
    public static bool TryGetGun(RewardType type, out int gunId)
    {
        gunId = type switch
        {
            RewardType.GunM4 => StaticValue.GUN_ID_M4,
            RewardType.GunSpread => StaticValue.GUN_ID_SPREAD,
            RewardType.GunScarH => StaticValue.GUN_ID_SCAR_H,
            RewardType.GunBullpup => StaticValue.GUN_ID_BULLPUP,
            RewardType.GunKamePower => StaticValue.GUN_ID_KAME_POWER,
            RewardType.GunSniperRifle => StaticValue.GUN_ID_SNIPER_RIFLE,
            RewardType.GunTeslaMini => StaticValue.GUN_ID_TESLA_MINI,
            RewardType.GunLaser => StaticValue.GUN_ID_LASER,
            RewardType.GunFlame => StaticValue.GUN_ID_FLAME,
            _ => -1,
        };
        return gunId >= 0;
    }

    // An owned gun with no exchange value goes to ReceiveNewGun, which raises its level instead of paying
    // nothing; the entry then stays a gun entry because no gems were given.
    private static void ReceiveGun(RewardData reward, int gunId)
    {
        var guns = GameData.playerGuns;
        if (guns.ContainsKey(gunId) && GameData.gunValueGem != null && GameData.gunValueGem.TryGetValue(gunId, out int gems))
        {
            reward.type = RewardType.Gem;
            reward.value = gems;
            GameData.playerResources.ReceiveGem(gems);
            return;
        }
        guns.ReceiveNewGun(gunId);
    }
}
