using System.Diagnostics.CodeAnalysis;

namespace Gunstorm;

public partial class BaseEnemy
{
    /// <summary>
    /// The opening of every kind's attack step: true while in the attack state with a living target. A target
    /// that is gone or dead ends the fight here, so no kind keeps aiming at a corpse.
    /// </summary>
    [MemberNotNullWhen(true, nameof(target))]
    protected bool AttackingLiveTarget()
    {
        if (state != EnemyState.Attack) return false;
        if (target == null || target.isDead)
        {
            CancelCombat();
            return false;
        }
        return true;
    }
}
