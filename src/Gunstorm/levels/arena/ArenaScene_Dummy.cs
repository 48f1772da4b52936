using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public static partial class ArenaScene
{
    private const string DummyFolder = "Sprites/Arena/";
    /// <summary>Heights on the dummy: the top of the post (where the sack leans), the neck, the bar and the numbers.</summary>
    public const float DummyPostTop = 1.02f, DummyNeck = 0.72f, DummyBarY = 2.45f, DummyNumbersY = 2.6f;

    /// <summary>A straw dummy on its post, standing on the ground at <paramref name="at"/>.</summary>
    private static ArenaDummy BuildDummy(Vector3 at, DummyDebris debris)
    {
        var go = new GameObject("Dummy") { Tag = StaticValue.TAG_ENEMY, Layer = StaticValue.LAYER_BODY_ENEMY };
        go.Transform.Position = at;
        var post = new GameObject("Post", go.Transform);
        ArenaTemplates.AddPicture(post, DummyFolder + "dummy_post", "Units", 0);

        var body = new GameObject("Sack", go.Transform);
        body.Transform.LocalPosition = new Vector3(0f, DummyPostTop, 0f);
        var torso = new GameObject("Torso", body.Transform);
        var bodyPicture = ArenaTemplates.AddPicture(torso, DummyFolder + "dummy_body", "Units", 1);
        var head = new GameObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0f, DummyNeck, 0f);
        var headPicture = ArenaTemplates.AddPicture(head, DummyFolder + "dummy_head", "Units", 2);
        var centre = ArenaTemplates.Point(body, "Body Centre", new Vector3(0f, 0.42f, 0f));

        // The post counts too, so crouched shots at knee height still hit.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.7f, 1.95f);
        box.Offset = new Vector2(0f, 1.25f);
        box.IsTrigger = true;

        var dummy = go.AddComponent<ArenaDummy>();
        dummy.body = body;
        dummy.bodyPicture = bodyPicture;
        dummy.headPicture = headPicture;
        dummy.debris = debris;
        dummy.bar = ArenaHealthBar.Create(go.Transform, new Vector3(0f, DummyBarY, 0f));
        dummy.bodyCenterPoint = centre;
        dummy.showDamagePoint = ArenaTemplates.Point(go, "Damage Point", new Vector3(0f, DummyNumbersY, 0f));
        return dummy;
    }
}
