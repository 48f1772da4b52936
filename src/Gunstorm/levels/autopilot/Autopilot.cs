using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// A bot that plays the soldier through a stage with the same input a player gives: it walks right, jumps pits and
/// obstacles it probes ahead, turns to the nearest threat and fires, throws a grenade into a group, takes the special
/// gun when it has one, walks over drops on its way, and takes or declines the save-me offer as told.
/// </summary>
public sealed partial class Autopilot : GameBehaviour
{
    public const float EngageRange = 7.5f;
    public const float KeepDistance = 2.6f;
    /// <summary>A stick just past the dead zone: the soldier turns and creeps instead of running.</summary>
    public const float CreepStick = 0.3f;
    /// <summary>Closer than this the bot backs away for <see cref="BackOffTime"/> seconds before it turns to fire again.</summary>
    public const float TooClose = 1.1f, BackOffTime = 0.4f;
    /// <summary>Seconds of fire that leave the threat unhurt before the bot rushes it, and how long the rush lasts.</summary>
    public const float StallTime = 2f, RushTime = 0.8f, StallBackOff = 1.4f;
    public const float GroupRadius = 2.5f;
    public const int GroupSize = 2;
    public const float GrenadeRange = 5f;
    /// <summary>How far the bot stays from a tank while it shoots it.</summary>
    public const float TankDistance = 4.5f;
    public const float ProbeAhead = 0.4f, ProbeDown = 2.2f, ProbeHeight = 0.5f, WallProbe = 0.8f;
    /// <summary>A threat standing this much higher than the soldier is above his gun line.</summary>
    public const float HighThreat = 1f;
    /// <summary>A threat standing this much lower is under the gun line (rounds pass over its head).</summary>
    public const float LowThreat = 0.6f;
    /// <summary>Within this of a flyer's x the bot stands still under it and fires up.</summary>
    public const float UnderFlyer = 0.4f;
    /// <summary>Seconds of walking off a perch that gains no ground before the bot tries the other side.</summary>
    public const float StepOffTry = 0.6f;
    public const float OverheadReach = 1.2f, StepOutDistance = 2f, JumpShotReach = 6f;
    public const float SaveMeThinkTime = 1f;
    public const float UseHpBoosterBelow = 0.3f;
    /// <summary>Closer than this to the map's end the bot stops pushing right and seeks the enemies left.</summary>
    public const float EndMargin = 2f;
    /// <summary>Seconds held back by a wall before the bot goes looking for the enemies behind, and how long it looks.</summary>
    public const float BlockedSeek = 3f, SeekTime = 6f;
    /// <summary>Ground gained to the right that counts as progress.</summary>
    public const float ProgressStep = 0.3f;
    /// <summary>Drops this near are walked to when nothing threatens; closer than the reach counts as picked up.</summary>
    public const float DropRadius = 4f, DropReach = 0.4f;
    /// <summary>Seconds of walking after drops before the bot gives up on them and moves on; the allowance comes back slowly.</summary>
    public const float DropChaseLimit = 3f, DropChaseRecovery = 0.25f;

    public BotInputDevice device = new();
    /// <summary>Whether the bot pays for the revive when it is offered.</summary>
    public bool acceptRevive = true;

    /// <summary>The bot of the running scene, if any (the stage run's trace reads its last decision).</summary>
    public static Autopilot? Current { get; private set; }
    /// <summary>The last frame's decision: stick and the threat it faced (NaN when none).</summary>
    public float lastMove, lastVertical, lastThreatX = float.NaN, lastThreatY = float.NaN;
    public BaseUnit? lastThreat;

    private float saveMeWait;
    private bool switchedToSpecial;
    private float stuckTimer, lastX;
    private float dropChase;
    private float backOff, rush;
    private float stepOffDir, stepOffFrom, stepOffFor;
    private int stepOffFlips;
    private bool rushAway = true;
    private float blockedFor, seekFor, progressX;
    private BaseUnit? watched;
    private float watchedHp, unhurtFor;
    private int stalls;
    /// <summary>The threat the bot has given up on for now, and for how long.</summary>
    private static BaseUnit? ignored;
    private static float ignoredFor;
    public const int StallsBeforeIgnore = 4;
    public const float IgnoreTime = 10f;

    /// <summary>How long the current threat has taken no damage while the bot faced it.</summary>
    private float NoDamageFor(BaseUnit threat)
    {
        float hp = threat.stats.hp;
        if (threat != watched || hp < watchedHp - 0.01f)
        {
            watched = threat;
            watchedHp = hp;
            unhurtFor = 0f;
            stalls = 0;
            return 0f;
        }
        unhurtFor += Time.DeltaTime;
        if (unhurtFor <= StallTime) return unhurtFor;
        unhurtFor = 0f;
        // Rushed it from both sides a few times and still no hit (behind the zone's wall, out of reach):
        // leave it for a while and deal with the rest, as a player gives up on a foe he cannot reach.
        // Only a straggler (a side spawn): the zone waits for its main units, so those are never given up.
        if (++stalls >= StallsBeforeIgnore && threat is BaseEnemy { isMainUnit: false })
        {
            ignored = threat;
            ignoredFor = IgnoreTime;
            stalls = 0;
        }
        return StallTime + 1f;
    }

    /// <summary>Registers the device with the input system; run once the scene exists.</summary>
    public static Autopilot Install(bool acceptRevive)
    {
        var bot = new GameObject("Autopilot").AddComponent<Autopilot>();
        Current = bot;
        ignored = null;
        ignoredFor = 0f;
        bot.acceptRevive = acceptRevive;
        EngineContext.Current.GetSystem<InputSystem>().AddDevice(bot.device);
        return bot;
    }

    protected override void OnDestroy()
    {
        EngineContext.Current.GetSystem<InputSystem>().RemoveDevice(device);
        base.OnDestroy();
    }

    // Before the input relay and the soldier read this frame's input: the decision reaches them at the next poll.
    public override int ExecutionOrder => -200;

    protected override void Update()
    {
        var campaign = CampaignModeController.Current;
        var ui = UIController.Current;
        if (campaign != null && campaign.State == StageState.BoosterSelection && ui != null && ui.hudSelectBooster.IsOpen)
        {
            // Take the health booster along when the player owns one, then the panel's start button, as a player does.
            var hpCard = ui.hudSelectBooster.Card(BoosterType.Hp);
            if (hpCard != null && hpCard.remainingQuantity > 0 && GameData.selectingBoosters != null
                && !GameData.selectingBoosters.Contains(BoosterType.Hp)) hpCard.Select();
            ui.hudSelectBooster.ClosePowerUpAndStartGame();
            return;
        }
        if (campaign != null && campaign.State == StageState.SaveMe)
        {
            device.ReleaseAll();
            AnswerSaveMe(campaign);
            return;
        }
        saveMeWait = 0f;
        var soldier = GameController.Exists ? GameController.Instance.Player as Rambo : null;
        if (soldier == null || soldier.isDead || campaign == null || campaign.State != StageState.Playing)
        {
            device.ReleaseAll();
            return;
        }
        Drive(soldier);
    }

    private void AnswerSaveMe(CampaignModeController campaign)
    {
        saveMeWait += Time.UnscaledDeltaTime;
        if (saveMeWait < SaveMeThinkTime) return;
        saveMeWait = 0f;
        // The offer panel's buttons when the HUD shows it; the flow's own offer otherwise.
        var offer = UIController.Current?.hudSaveMe;
        if (offer != null && offer.IsShown)
        {
            if (acceptRevive && GameData.playerResources.gem >= HudSaveMe.Price) offer.ReviveByGem();
            else offer.Close();
            return;
        }
        if (!acceptRevive || !campaign.ReviveByGem()) campaign.DeclineSaveMe();
    }

    private void Drive(Rambo soldier)
    {
        var ui = UIController.Current;
        var p = soldier.Transform.Position;
        if (ignoredFor > 0f && (ignoredFor -= Time.DeltaTime) <= 0f) ignored = null;
        var threat = NearestThreat(p, out int groupAhead);
        float move = 1f;
        device.vertical = 0f;
        device.fire = false;

        if (threat != null)
        {
            var t = threat.Transform.Position;
            float dx = t.X - p.X;
            device.fire = true;
            float dy = t.Y - p.Y;
            float toward = dx >= 0f ? 1f : -1f;
            // Face the threat and close in while it is far; in range stand and fire (a tap turns him when he faces away).
            bool facing = (toward > 0f) == soldier.IsFacingRight;
            move = MathF.Abs(dx) > KeepDistance ? toward : facing ? 0f : toward * CreepStick;
            // Too close to shoot (rounds leave the muzzle past it): back away for a moment, then turn and fire again.
            if (MathF.Abs(dx) < TooClose && dy <= HighThreat && dy >= -LowThreat && backOff <= 0f) backOff = BackOffTime;
            if (backOff > 0f)
            {
                backOff -= Time.DeltaTime;
                move = -toward;
            }
            // Firing without hurting it (something in the way, a lip, a ditch): rush it with a jump for a moment.
            // Every other rush goes the other way: out of a corner, off a wreck, round whatever blocks the shots.
            if (NoDamageFor(threat) > StallTime)
            {
                rush = RushTime;
                rushAway = !rushAway;
                // Pressed close on level ground (his rounds start past it): a longer walk away gives room to shoot.
                if (MathF.Abs(dx) < KeepDistance && MathF.Abs(dy) < LowThreat && rushAway) rush = StallBackOff;
            }
            // Stepping off a plank the rush's hops would keep him on it; when neither side of the plank gains
            // ground (wedged on a head against a wall) the rush is the way out again.
            bool rushing = rush > 0f && (stepOffDir == 0f || stepOffFlips >= 2);
            if (rushing)
            {
                rush -= Time.DeltaTime;
                move = rushAway ? -toward : toward;
                if (soldier.isGrounded) device.TapJump();
            }
            if (threat is BaseAircraftEnemy && dy > HighThreat)
            {
                // A flyer overhead: the gun points straight up, so stand under it and fire up; missiles home in
                // anyway, so closing in costs nothing that backing off would save.
                device.vertical = 1f;
                move = MathF.Abs(dx) > UnderFlyer ? toward : 0f;
            }
            else if (dy > HighThreat)
            {
                // Above the gun line (a platform, a step, a flyer): straight up only with nothing in between;
                // under a platform step out, and a little aside shoot from a jump.
                bool clear = ClearLine(p, t);
                if (MathF.Abs(dx) < OverheadReach && clear) device.vertical = 1f;
                else if (MathF.Abs(dx) < StepOutDistance) move = -toward;
                else if (MathF.Abs(dx) < JumpShotReach && soldier.isGrounded) device.TapJump();
            }
            else if (dy < -LowThreat && !ClearLine(p, t) && MathF.Abs(dx) < StepOutDistance)
            {
                // Right under the plank he stands on: the plank eats every round, so walk off one way and keep
                // going (turning back and forth over the threat keeps him up there); a side that goes nowhere
                // (a wall, the zone's edge) is given up for the other.
                if (stepOffDir == 0f)
                {
                    stepOffDir = toward;
                    stepOffFrom = p.X;
                    stepOffFor = stepOffFlips = 0;
                }
                stepOffFor += Time.DeltaTime;
                if (stepOffFor > StepOffTry)
                {
                    if (MathF.Abs(p.X - stepOffFrom) < ProgressStep)
                    {
                        stepOffDir = -stepOffDir;
                        stepOffFlips++;
                    }
                    stepOffFrom = p.X;
                    stepOffFor = 0f;
                }
                if (!rushing) move = stepOffDir;
            }
            else if (dy < -LowThreat)
            {
                // Below (the bot is on a platform or a step): walk off toward it and shoot down on the way.
                // Standing right on top of it (on its head, against a wall) he hops and fires down from the air.
                move = MathF.Abs(dx) < TooClose ? 0f : toward;
                if (MathF.Abs(dx) < OverheadReach)
                {
                    if (soldier.isGrounded) device.TapJump();
                    else device.vertical = -1f;
                }
            }
            else stepOffDir = 0f;
            // An armoured machine: keep hopping over its shells while firing.
            bool armoured = threat is BaseTankEnemy;
            if (armoured && soldier.isGrounded && MathF.Abs(dx) < TankDistance) device.TapJump();
            // Grenades go into a group, or onto an armoured machine in throwing range.
            bool armour = armoured && MathF.Abs(dx) < GrenadeRange;
            if ((groupAhead >= GroupSize || armour) && facing && soldier.numberOfGrenade > 0 && !soldier.isCooldownGrenade) device.TapGrenade();
        }

        else if (dropChase < DropChaseLimit && NearestDrop(p, out float dropX) && MathF.Abs(dropX - p.X) > DropReach)
        {
            // Nothing to shoot: walk over the drop lying near, as a player does; one that stays out of reach is given up.
            move = dropX > p.X ? 1f : -1f;
            dropChase += Time.DeltaTime;
        }
        else if (threat == null) dropChase = Math.Max(0f, dropChase - Time.DeltaTime * DropChaseRecovery);

        // At the map's end with enemies still standing somewhere: go and find them instead of walking off the map.
        // Also when a wall holds it back for a while: the zone waits for an enemy that is somewhere behind.
        var map = CampaignModeController.Current?.Map;
        if (threat != null || move < 0.5f || p.X > progressX + ProgressStep)
        {
            progressX = p.X;
            blockedFor = 0f;
        }
        else blockedFor += Time.DeltaTime;
        if (blockedFor > BlockedSeek) seekFor = SeekTime;
        if (threat == null && ((map != null && p.X >= map.MapEndPoint.X - EndMargin) || seekFor > 0f))
        {
            seekFor -= Time.DeltaTime;
            var straggler = NearestEnemy(p, float.MaxValue, out _);
            move = straggler == null ? 0f : straggler.Transform.Position.X > p.X ? 1f : -1f;
        }

        if (!switchedToSpecial && soldier.specialGun != null && soldier.currentWeaponType != WeaponType.SpecialGun)
        {
            device.TapSwitchGun();
            switchedToSpecial = true;
        }

        // Low on health: the HUD's health booster button (it does nothing when none was taken along).
        if (soldier.HpPercent < UseHpBoosterBelow && ui != null && ui.totalBoosterHP > 0) ui.UseBoosterHP();

        device.horizontal = move;
        lastMove = move;
        lastVertical = device.vertical;
        lastThreat = threat;
        lastThreatX = threat?.Transform.Position.X ?? float.NaN;
        lastThreatY = threat?.Transform.Position.Y ?? float.NaN;
        if (soldier.isGrounded && move > 0.5f && NeedsJump(p)) device.TapJump();
        else if (soldier.isGrounded && move < -0.5f && NeedsJumpBack(p)) device.TapJump();
        Unstick(soldier, p, move);
    }

    // Pushing right against something for a second and a half that the probes missed: jump.
    private void Unstick(Rambo soldier, Vector3 p, float move)
    {
        if (MathF.Abs(move) < 0.5f || MathF.Abs(p.X - lastX) > 0.02f)
        {
            stuckTimer = 0f;
            lastX = p.X;
            return;
        }
        stuckTimer += Time.DeltaTime;
        if (stuckTimer < 1.5f || !soldier.isGrounded) return;
        stuckTimer = 0f;
        device.TapJump();
    }
}
