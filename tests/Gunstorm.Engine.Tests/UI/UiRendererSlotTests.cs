/*
 * Checks that a world sprite handed to a UI slot is drawn by the screen pass alone, centred in the
 * slot's box, faded by the group around it, and destroyed together with the slot.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiRendererSlotTests
{
    [Fact]
    public void A_hosted_world_picture_draws_in_its_box_on_the_screen_only()
    {
        using var f = new UiFixture();
        var art = new GameObject("Box Art");
        var sprite = art.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("box", new Texture("t/box", 100, 50));   // 1 × 0.5 world units
        var holder = Ui.Box(f.Root, "Slot").Place(UiRect.Anchors.BottomLeft, new Vector2(200, 100), new Vector2(200, 100), Vector2.Zero);
        holder.GameObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var slot = holder.GameObject.AddComponent<UiRendererSlot>();
        slot.Target = sprite;
        f.Host.Step();

        var world = new RecordingDrawList();
        f.Context.GetSystem<RenderSystem>().Draw(world, screenSpace: false);
        Assert.Equal(0, world.QuadCount);

        var screen = f.Draw();
        Assert.Equal(1, screen.QuadCount);
        var q = screen.Quads[0];
        // The box spans x 200..400 and y 100..200, so its middle is (300, 150). The sprite keeps
        // its 100 × 50 size instead of filling the box, giving 250..350 by 125..175.
        Assert.Equal(250f, q.MinX, 2);
        Assert.Equal(350f, q.MaxX, 2);
        Assert.Equal(125f, q.MinY, 2);
        Assert.Equal(175f, q.MaxY, 2);
        Assert.Equal(0.5f, q.Color.A, 3);
        Assert.Equal(1f, sprite.Color.A);    // its own colour is left as it was

        // The sprite's object is not a child of the holder here, yet it must go when the holder
        // does.
        EngineObject.Destroy(holder.GameObject);
        f.Host.Step();
        Assert.False(art.IsAlive);
    }
}
