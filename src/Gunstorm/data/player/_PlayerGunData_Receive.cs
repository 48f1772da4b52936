namespace Gunstorm;

public partial class _PlayerGunData
{
    public const string RefundFormat = "[ReceiveNewGun] Player guns key exist id={0}, refund={1}";
    public const string NoRefundFormat = "[ReceiveNewGun] ID not in JSON={0}, increase gun level";

    /// <summary>Level added to a gun granted again when it has no gem exchange value.</summary>
    private const int DuplicateLevelStep = 2;

    /// <summary>
    /// Grants a gun. A new gun starts at level 1, a special gun with its level-1 ammunition. A gun the
    /// player already owns is paid back in gems when it has an exchange value, otherwise it gains two
    /// levels up to its top level. An id the gun table does not know changes and saves nothing.
    /// </summary>
    public void ReceiveNewGun(int id)
    {
        if (!GameData.staticGunData.TryGetValue(id, out var data))
        {
            PlayerLog.Error("[ReceiveNewGun] Key not found=", id);
            return;
        }

        if (!TryGetValue(id, out var owned))
        {
            Add(id, new PlayerGunData { id = id, level = 1, isNew = true, ammo = data.isSpecialGun ? StartAmmo(id) : 0 });
        }
        else if (GameData.gunValueGem.TryGetValue(id, out int gems))
        {
            GameData.playerResources.ReceiveGem(gems);
            PlayerDataOutlets.playSfx(StaticValue.SOUND_SFX_PURCHASE_SUCCESS);
            DebugCustom.Log(PlayerLog.Format(RefundFormat, id, gems));
        }
        else
        {
            owned.level = PlayerCounts.RaiseLevel(owned.level, DuplicateLevelStep, UpgradeLevels.MaxLevel(data.upgradeInfo));
            DebugCustom.LogError(PlayerLog.Format(NoRefundFormat, id));
        }
        Save();
    }

    private static int StartAmmo(int id) => GameData.staticGunData.GetBaseStats(id, 1)?.Ammo ?? 0;
}
