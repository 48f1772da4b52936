using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;

namespace Gunstorm;

/// <summary>
/// A gunner who also lobs grenades: a throw fixes where the target stands, plays the throw pose and lets the
/// grenade go on the rig's throw event; <see cref="flagThrow"/> holds his other attacks until the pose is done.
/// </summary>
public abstract class GrenadeGunInfantry : GunInfantry
{
    public BaseGrenadeEnemy? grenadeTemplate;
    public Transform? throwStartPoint;
    public Vector2 throwDirection = new(1f, 1f);
    public bool flagThrow;
    public Vector2 destinationThrow;

    /// <summary>Aims the throw at where <paramref name="at"/> stands now and starts the throw pose.</summary>
    protected void StartThrow(BaseUnit at)
    {
        flagThrow = true;
        var p = at.Transform.Position;
        destinationThrow = new Vector2(p.X, p.Y);
        PlayAnimationThrow();
    }

    public void ThrowGrenade() => EnemyThrow.Throw(this, grenadeTemplate, throwStartPoint, throwDirection, destinationThrow);

    public override void HandleAnimationEvent(TrackEntry trackEntry, EventData e)
    {
        base.HandleAnimationEvent(trackEntry, e);
        if (!isDead && e.Name == eventThrowGrenade) ThrowGrenade();
    }
}
