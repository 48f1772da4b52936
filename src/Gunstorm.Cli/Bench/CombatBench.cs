using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Cli;

/// <summary>
/// "bench combat": the firing range with 60 dummies, the soldier firing each special gun in turn into them,
/// and a stream of 300 more live rounds crossing the yard above their heads.
/// </summary>
public static class CombatBench
{
    public const string SceneName = "BenchCombat";
    public const int Targets = 60, StreamRounds = 300;
    public const int FramesPerGun = 180;
    /// <summary>The warm-up lap: every special gun for half a second.</summary>
    public const int LapFramesPerGun = 30, LapFrames = LapFramesPerGun * 9;
    /// <summary>
    /// Frames run before measuring: the lap, then one full turn of every gun, so the pools, text caches and beam
    /// buffers have all been filled once and what is measured is the steady fight.
    /// </summary>
    public const int WarmupFrames = LapFrames + FramesPerGun * 9 + 30;

    public static void Register(EngineContext ctx) => ctx.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var x = new float[Targets];
        for (int i = 0; i < Targets; i++) x[i] = 0.6f + (i % 30) * 0.22f + (i / 30) * 0.11f;
        var soldier = ArenaScene.BuildYard(x);
        var driver = new GameObject("Combat Bench").AddComponent<CombatBenchDriver>();
        driver.soldier = soldier;
        driver.key = ArenaScene.WeaponKey;
    }
}

/// <summary>Switches the special gun every few seconds, keeps the fire held and keeps the 300-round stream alive.</summary>
public sealed class CombatBenchDriver : GameBehaviour
{
    public Rambo? soldier;
    public ArenaWeaponKey? key;
    private readonly BaseBullet?[] stream = new BaseBullet[CombatBench.StreamRounds];
    private int frame;
    private AttackData? hit;

    private const int StockedRounds = 60, TextsInStock = 64, CritWordsInStock = 16;
    private static readonly int[] SpecialGuns = { 100, 101, 102, 103, 104, 105, 106, 107, 108 };

    protected override void Start()
    {
        if (key == null || soldier == null) return;
        // Every special gun is made once before the run, with rounds in stock, so switching later reuses both.
        for (int i = SpecialGuns.Length - 1; i >= 0; i--)
        {
            key.Select(ArenaLoadout.IndexOfGun(SpecialGuns[i]));
            if (soldier.currentWeapon is GunSlot slot) slot.Gun.StockRounds(StockedRounds);
        }
        // Damage numbers are stocked as a long fight would have left them.
        EffectController.Instance.StockTexts(TextsInStock);
        EffectController.Instance.StockCritWords(CritWordsInStock);
        hit = new AttackData(soldier, 0f);
        var prefab = new Prefab("Bench/stream_round", p =>
        {
            var go = new GameObject("Stream Round", p);
            ArenaTemplates.AddPicture(go, ArenaTemplates.BulletFolder + "bullet", "Effects", 5);
            var body = go.AddComponent<Gunstorm.Engine.Physics.Rigidbody2D>();
            body.BodyType = Gunstorm.Engine.Physics.RigidbodyType2D.Kinematic;
            var c = go.AddComponent<Gunstorm.Engine.Physics.CircleCollider2D>();
            c.Radius = 0.1f;
            c.IsTrigger = true;
            go.AddComponent<BulletUzi>();
            return go;
        });
        var release = new GameObject("Stream Release").Transform;
        for (int i = 0; i < stream.Length; i++)
        {
            var b = EngineObject.Instantiate(prefab).GetComponent<BaseBullet>()!;
            b.isDeactiveWhenOutScreen = false;
            b.isTrackingLifeTime = false;
            release.Position = new Vector3(-8f + (i % 60) * 0.45f, 3.5f + (i / 60) * 0.6f, 0f);
            b.Active(hit, release, 6f, null);
            stream[i] = b;
        }
    }

    private void Fire(int turn)
    {
        key!.Select(ArenaLoadout.IndexOfGun(SpecialGuns[turn % SpecialGuns.Length]));
        key.PressFire();
    }

    protected override void Update()
    {
        if (key == null) return;
        // A quick lap of every gun inside the harness's warm-up frames fills the pools and caches a first
        // shot, kill or respawn needs; then each gun gets its full turn.
        int f = frame++;
        if (f < CombatBench.LapFrames)
        {
            if (f % CombatBench.LapFramesPerGun == 0) Fire(f / CombatBench.LapFramesPerGun);
        }
        else if ((f - CombatBench.LapFrames) % CombatBench.FramesPerGun == 0)
            Fire((f - CombatBench.LapFrames) / CombatBench.FramesPerGun);
        // Rounds wrap around the yard so the stream always has its 300 live.
        for (int i = 0; i < stream.Length; i++)
        {
            if (stream[i] is not { } round) break;
            var t = round.Transform;
            var p = t.Position;
            if (p.X > 16f) t.Position = new Vector3(-8f, p.Y, p.Z);
        }
    }
}
