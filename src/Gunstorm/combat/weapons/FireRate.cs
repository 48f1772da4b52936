namespace Gunstorm;

/// <summary>
/// The attack clock of a weapon in hand: a new shot only when strictly more than the interval has passed since
/// the last one. Times are single precision like the game clock, so at 60 fps a 0.25 s interval lets a shot
/// through on the 16th frame (16/60 s), never on the 15th (exactly 0.25 s is not "more").
/// </summary>
public struct FireRate
{
    /// <summary>Guns at least this fast (interval at most 0.2 s) fire a cross-burst when the aim swings up.</summary>
    public const float CrossBurstInterval = 0.2f;

    private float lastShot;
    private bool hasShot;

    public static float Interval(float attacksPerSecond) => attacksPerSecond > 0f ? 1f / attacksPerSecond : float.PositiveInfinity;

    public static bool AllowsCrossBurst(float attacksPerSecond) => Interval(attacksPerSecond) <= CrossBurstInterval;

    public readonly bool IsReady(float now, float interval) => !hasShot || now - lastShot > interval;

    /// <summary>Records a shot at <paramref name="now"/> when the interval allows one.</summary>
    public bool TryShoot(float now, float interval)
    {
        if (!IsReady(now, interval)) return false;
        lastShot = now;
        hasShot = true;
        return true;
    }

    public void Reset() => hasShot = false;
}
