/*
 * Builds the coin, health and gun pickups in code and hands one of each to the drop controller as
 * its templates. Install drives it: instantiating a Prefab runs its build function, Build
 * assembles the parts shared by the three kinds, and BuildGun adds a second picture for the
 * weapon. The controller then copies these templates whenever a pool has no idle pickup.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The three pickup templates, built from the shipped pictures under "Sprites/Item Drop/": a body on the
/// "Item" layer (which meets only the ground, walls and the soldier), a bobbing picture and a breathing halo.
/// </summary>
public static class ItemDropTemplates
{
    public const string Folder = "Sprites/Item Drop/";
    public const string ItemLayerName = "Item";
    public static readonly Color CoinHalo = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color HealthHalo = new(1f, 0.45f, 0.4f, 1f);
    public static readonly Color GunHalo = new(1f, 0.8f, 0.35f, 1f);

    public static readonly Prefab Coin = new(Folder + "coin", p => Build<ItemDropCoin>("Item Coin", p, "coin", 0.17f, 0f, CoinHalo, 0.55f, spin: true, "pickup_coin").GameObject);
    public static readonly Prefab Health = new(Folder + "health_pack", p => Build<ItemDropHealth>("Item Health", p, "health_pack", 0.26f, 0f, HealthHalo, 1.1f, spin: false, "pickup_health").GameObject);
    public static readonly Prefab Gun = new(Folder + "gun_bubble", BuildGun);

    /// <summary>Gives <paramref name="controller"/> its templates (inactive children of it); the item layer's contacts are the game's table.</summary>
    public static void Install(ItemDropController controller)
    {
        // Comes before the templates are built, because Build looks the item layer up by name.
        GameLayers.Register();
        var parent = controller.Transform;
        controller.itemCoinTemplate = EngineObject.Instantiate(Coin, parent).GetComponent<ItemDropCoin>();
        controller.itemHealthTemplate = EngineObject.Instantiate(Health, parent).GetComponent<ItemDropHealth>();
        controller.itemDropGunTemplate = EngineObject.Instantiate(Gun, parent).GetComponent<ItemDropGun>();
        // Must follow the three assignments: Prewarm skips a kind whose template is still null.
        controller.Prewarm();
    }

    private static GameObject BuildGun(Transform? parent)
    {
        var gun = Build<ItemDropGun>("Item Gun", parent, "gun_bubble", 0.3f, 0.22f, GunHalo, 1.5f, spin: false, "pickup_gun");
        var picture = new GameObject("Gun Image", gun.spr!.Transform);
        var image = picture.AddComponent<SpriteRenderer>();
        image.SortingLayerName = "Effects";
        image.SortingOrder = 32;
        picture.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        // The gun image is a child of the bubble, so it bobs and shrinks to 0.85 with it. The
        // scale lasts because PickupBob rewrites the picture's scale only when spin is set.
        gun.spr.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        gun.gunImage = image;
        return gun.GameObject;
    }

    private static T Build<T>(string name, Transform? parent, string picture, float radius, float lift, Color haloColor, float haloSize, bool spin, string sound)
        where T : BaseItemDrop, new()
    {
        var go = new GameObject(name, parent) { Layer = Layers.NameToLayer(ItemLayerName) };
        // Switched off before components are added, and left so: the template stays hidden, and
        // Active shows a copy.
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        body.GravityScale = 1.6f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Friction = 0.8f;

        var haloObject = new GameObject("Halo", go.Transform);
        haloObject.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var halo = haloObject.AddComponent<SpriteRenderer>();
        halo.Sprite = ArenaTemplates.Picture(Folder + "halo");
        // Only the RGB part lasts; PickupBob rewrites alpha each update, between about 0.30 and
        // 0.55 by default.
        halo.Color = haloColor;
        halo.SortingLayerName = "Effects";
        halo.SortingOrder = 30;

        var visual = new GameObject("Picture", go.Transform);
        visual.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        var spr = visual.AddComponent<SpriteRenderer>();
        spr.Sprite = ArenaTemplates.Picture(Folder + picture);
        spr.SortingLayerName = "Effects";
        spr.SortingOrder = 31;

        var bob = go.AddComponent<PickupBob>();
        bob.visual = visual.Transform;
        bob.halo = halo;
        // Must match the lift used above, since PickupBob resets both children's heights from it:
        // a lift of 0.22 makes the gun picture swing between 0.16 and 0.28.
        bob.baseY = lift;
        bob.haloScale = haloSize;
        bob.spin = spin;

        var drop = go.AddComponent<T>();
        drop.rigid = body;
        drop.col = circle;
        // Set explicitly because Awake only fills a null field, and its child search could find
        // the halo's renderer, created first, instead of the picture's.
        drop.spr = spr;
        drop.soundPickUp = Resources.Load<Gunstorm.Engine.Audio.AudioClip>(SoundCatalog.UnitsFolder + "/" + sound);
        return drop;
    }
}
