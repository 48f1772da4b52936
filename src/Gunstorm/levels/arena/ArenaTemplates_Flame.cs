using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public static partial class ArenaTemplates
{
    /// <summary>How far the flame reaches from the nozzle and how thick its burning area is, in world units.</summary>
    public const float FlameReach = 2.3f, FlameThickness = 0.7f;

    /// <summary>
    /// The flamethrower's flame under its nozzle: a trigger the length of the fire (its own kinematic body, so the
    /// soldier's body does not take its contacts) and three particle layers that spray forward along the barrel —
    /// a hot white-yellow core, rolling orange flame and a little dark smoke at the tips.
    /// </summary>
    private static void AddFlame(GunFlame gun, Transform nozzle)
    {
        var go = new GameObject("Flame", nozzle) { Layer = StaticValue.LAYER_BULLET_RAMBO, Tag = StaticValue.TAG_BULLET_RAMBO };
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(FlameReach, FlameThickness);
        box.Offset = new Vector2(FlameReach * 0.5f, 0f);
        box.IsTrigger = true;
        var flame = go.AddComponent<Flame>();

        Spray(go, "Flame Body", "flame_2", rate: 70f, speed: new FloatRange(5.2f, 6.4f), size: new FloatRange(0.28f, 0.4f),
            grow: 2.6f, start: new Color(1f, 0.72f, 0.3f, 0.95f), end: new Color(0.85f, 0.18f, 0.05f, 0f), additive: false, order: 6);
        Spray(go, "Flame Core", "flame_1", rate: 80f, speed: new FloatRange(5.8f, 6.8f), size: new FloatRange(0.18f, 0.26f),
            grow: 2.2f, start: new Color(1f, 1f, 0.85f, 1f), end: new Color(1f, 0.55f, 0.1f, 0f), additive: true, order: 7);
        var smoke = Spray(go, "Flame Smoke", "flame_3", rate: 14f, speed: new FloatRange(4.2f, 5.2f), size: new FloatRange(0.3f, 0.4f),
            grow: 3f, start: new Color(0.4f, 0.32f, 0.3f, 0.6f), end: new Color(0.2f, 0.18f, 0.18f, 0f), additive: false, order: 5);
        smoke.StartLifetime = new FloatRange(0.4f, 0.5f);

        gun.flame = flame;
        go.SetActive(false);
    }

    private static ParticleSystem Spray(GameObject parent, string name, string picture, float rate, FloatRange speed, FloatRange size,
        float grow, Color start, Color end, bool additive, int order)
    {
        var go = new GameObject(name, parent.Transform);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.PlayOnAwake = true;
        ps.Duration = 1f;
        ps.RateOverTime = rate;
        ps.MaxParticles = (int)(rate * 0.6f) + 8;
        ps.StartLifetime = new FloatRange(0.3f, 0.38f);
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-220f, 220f);
        // The cone's axis is local +y; turned a quarter to the right it runs along the barrel.
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRotation = -90f;
        ps.Angle = 9f;
        ps.Radius = 0.05f;
        ps.Drag = 0.6f;
        ps.GravityModifier = -0.12f;
        ps.SimulationSpace = ParticleSpace.World;
        ps.SizeOverLifetime = true;
        ps.SizeStart = 1f;
        ps.SizeEnd = grow;
        ps.ColorOverLifetime = true;
        ps.ColorStart = Color.White;
        ps.ColorEnd = end;
        ps.StartColor = start;
        ps.Additive = additive;
        ps.Sprite = Resources.Load<Sprite>(BulletFolder + picture);
        ps.SortingLayerName = "Effects";
        ps.SortingOrder = order;
        return ps;
    }
}
