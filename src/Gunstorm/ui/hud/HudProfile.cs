namespace Gunstorm;

/// <summary>The equipped ids the HUD and the booster panel read from the stored profile, with the new player's defaults when none is open.</summary>
public static class HudProfile
{
    public static int RamboId => ProfileManager.userProfile is { } p ? (int)p.ramboId.data : StaticValue.RAMBO_ID_JOHN;

    /// <summary>The equipped special gun, −1 when none is equipped.</summary>
    public static int GunSpecialId => ProfileManager.userProfile is { } p ? (int)p.gunSpecialId.data : -1;

    public static int GrenadeId => ProfileManager.userProfile is { } p ? (int)p.grenadeId.data : StaticValue.GRENADE_ID_F1;
}
