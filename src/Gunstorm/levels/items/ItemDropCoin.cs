using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A coin: it bursts out of the dying enemy, lies on the ground, starts blinking after 4 s and is gone after
/// 7 s. With the coin magnet on it flies to the soldier 2 s after it appeared (it then neither blinks nor
/// expires) and is taken when it reaches him.
/// </summary>
public partial class ItemDropCoin : BaseItemDrop
{
    public const float DisappearTime = 7f, FlashStartTime = 4f, FlashInterval = 0.2f;
    public const float AutoMoveDelay = 2f, AutoMoveSpeed = 25f;
    public const float ForceSide = 80f, ForceUpMin = 200f, ForceUpMax = 250f;

    public float timerDisappear;
    public float timerFlash;
    public bool flagFlash;
    public bool isAutoMoveToPlayer;
    public string methodNameAutoMove = nameof(ActiveAutoMove);
    /// <summary>The record this coin carries when the controller splits a drop; reused with the coin.</summary>
    public ItemDropData? ownRecord;

    public override void Active(ItemDropData drop, Vector2 position)
    {
        base.Active(drop, position);
        flagFlash = false;
        isAutoMoveToPlayer = false;
        timerDisappear = 0f;
        timerFlash = 0f;
        if (spr != null) spr.Color = Color.White;
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Dynamic;
            rigid.Velocity = Vector2.Zero;
        }
        if (col != null) col.IsTrigger = false;
        AddRandomForce();
        // Scheduled by name, so the magnet's pending call can be asked about (IsInvoking) like any named call.
        if (GameData.isAutoCollectCoin) Invoke(methodNameAutoMove, AutoMoveDelay);
    }

    /// <summary>One push up and to a random side, so the coins of one drop spray apart.</summary>
    public void AddRandomForce()
    {
        var rng = EngineContext.Current.Random;
        var force = new Vector2(rng.Range(-ForceSide, ForceSide), rng.Range(ForceUpMin, ForceUpMax));
        rigid?.AddForce(force);
    }

    /// <summary>The magnet takes over: no more physics, the coin flies straight at the soldier.</summary>
    public void ActiveAutoMove()
    {
        if (rigid != null)
        {
            rigid.BodyType = RigidbodyType2D.Kinematic;
            rigid.Velocity = Vector2.Zero;
        }
        if (col != null) col.IsTrigger = true;
        isAutoMoveToPlayer = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (isAutoMoveToPlayer)
        {
            MoveToPlayer(dt);
            return;
        }
        timerDisappear += dt;
        if (timerDisappear >= DisappearTime)
        {
            timerDisappear = 0f;
            Deactive();
            return;
        }
        if (timerDisappear >= FlashStartTime) flagFlash = true;
        if (!flagFlash) return;
        timerFlash += dt;
        if (timerFlash <= FlashInterval) return;
        timerFlash = 0f;
        if (spr != null) spr.Color = spr.Color.WithAlpha(spr.Color.A == 1f ? 0f : 1f);
    }

    private void MoveToPlayer(float dt)
    {
        var player = GameController.Exists ? GameController.Instance.Player : null;
        if (player == null) return;
        var p = Transform.Position;
        var goal = player.BodyCenterPoint.Position;
        var to = new Vector2(goal.X - p.X, goal.Y - p.Y);
        float step = AutoMoveSpeed * dt, distance = to.Length();
        if (distance <= step)
        {
            // Arrived at the body centre: taken even if the soldier's collider never reported the trigger.
            Transform.Position = new Vector3(goal.X, goal.Y, 0f);
            PickUpBy(player);
            return;
        }
        Transform.Position = new Vector3(new Vector2(p.X, p.Y) + to / distance * step, 0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isAutoMoveToPlayer) TryPickUp(other);
    }

    public override void Deactive()
    {
        CancelInvoke();
        isAutoMoveToPlayer = false;
        base.Deactive();
        ReturnTo(Pools?.poolItemDropCoin, this);
    }
}
