/*
 * Builds the login scene in code and wires its parts together. Build lays out the yard and the
 * prompt, and BuildTitle makes the title group with two clips, the intro drop and the light sweep.
 * LoginAnimation plays the intro from its Start, and when that ends it activates the mask, prompt
 * and light, which are left inactive here. Login reads the same LoginAnimation to know when a
 * press may start the game.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Animation;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;
using Gunstorm.Showcase;

namespace Gunstorm;

/// <summary>
/// The login screen: the desert yard, the game's name dropping in, the soldier waiting by the crates, and once
/// the intro is over a band with the prompt to start and a light that sweeps the title every five seconds.
/// </summary>
public static class LoginScene
{
    /// <summary>
    /// Resting height of the title; the drop's keys are offsets from it, so both move together.
    /// </summary>
    private const float TitleY = 1.55f;

    public static void Build(Scene scene)
    {
        var camera = ScreenArt.Camera("Main Camera", Vector2.Zero, ScreenArt.SkyBlue);
        var world = new GameObject("Login Screen").Transform;
        ScreenArt.Desert(world, Vector2.Zero);
        float ground = -ScreenArt.HalfHeight + ScreenArt.GroundHeight;
        ScreenArt.Soldier(world, new Vector2(-5.0f, ground - 0.06f), ShowcaseRig.Idle);
        ScreenArt.Picture(world, "Crate", "crate", new Vector2(3.7f, ground + 0.4f), "Default", 4);
        ScreenArt.Picture(world, "Crate", "crate", new Vector2(4.5f, ground + 0.4f), "Default", 4);
        // Centred between the other two (3.7 and 4.5) and 0.8 higher, so it looks stacked on them.
        ScreenArt.Picture(world, "Crate", "crate", new Vector2(4.1f, ground + 1.2f), "Default", 4);
        ScreenArt.Picture(world, "Barrel", "barrel", new Vector2(5.4f, ground + 0.41f), "Default", 4);

        var titleGroup = BuildTitle(world, out var light);
        var mask = ScreenArt.Panel(world, "Mask", new Vector2(0f, -0.85f), new Vector2(6.5f, 0.95f), new Color(1f, 1f, 1f, 0.9f)).GameObject;
        var prompt = ScreenArt.Text(world, "Touch To Play", new Vector2(0f, -0.85f), "CLICK  OR  PRESS  ENTER  TO  PLAY", ScreenArt.SansBold, 0.32f,
            ScreenArt.Paper, 2);
        prompt.FadeTo(0.45f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var version = ScreenArt.Text(world, "Version", new Vector2(6.15f, -3.38f), "", ScreenArt.Sans, 0.24f, ScreenArt.Paper, 2,
            alignment: TextAlignment.Right);
        mask.SetActive(false);
        prompt.GameObject.SetActive(false);

        var animation = world.GameObject.AddComponent<LoginAnimation>();
        animation.intro = titleGroup.GameObject.GetComponent<ClipAnimator>();
        animation.mask = mask;
        animation.touchToPlay = prompt.GameObject;
        animation.lightEffect = light;

        // Login's Awake does not read these two fields, but Start and Update do, so they must be
        // set before those run.
        var login = new GameObject("Login").AddComponent<Login>();
        login.textVersion = version;
        login.loginAnimation = animation;
        _ = camera;
    }

    private static Transform BuildTitle(Transform parent, out GameObject lightEffect)
    {
        var group = new GameObject("Title Group", parent).Transform;
        group.LocalPosition = new Vector3(0f, TitleY, 0f);
        ScreenArt.Title(group, Vector2.Zero, 1.7f);
        var subtitle = ScreenArt.Text(group, "Subtitle", new Vector2(0f, -0.95f),
            StaticValue.NAME_MAP_1_DESERT + "   ·   " + StaticValue.NAME_MAP_2_LAB + "   ·   " + StaticValue.NAME_MAP_3_JUNGLE,
            ScreenArt.SansBold, 0.28f, ScreenArt.Paper, 2, outline: 0.02f);

        var light = new GameObject("Light Effect", group);
        var streak = ScreenArt.Picture(light.Transform, "Streak", "spark", Vector2.Zero, ScreenArt.UiLayer, 3);
        streak.Transform.LocalScale = new Vector3(1.6f, 4.2f, 1f);
        streak.Transform.LocalRotation = Rotations.Euler(0f, 0f, -18f);
        streak.Blend = BlendMode.Additive;
        streak.Color = new Color(1f, 0.95f, 0.8f, 0f);
        var sweep = light.AddComponent<LoginLightEffect>();
        var anim = light.AddComponent<ClipAnimator>();
        var clip = new AnimationClip(LoginLightEffect.LightClip);
        clip.Curve("", ClipProperty.PositionX).Key(0f, -4.6f).Key(0.9f, 4.6f);
        // Visible only during the move: alpha is back to 0 at 0.9 s, when the streak reaches 4.6,
        // so it rests unseen until the next sweep.
        clip.Curve("Streak", ClipProperty.ColorA).Key(0f, 0f).Key(0.25f, 0.75f).Key(0.65f, 0.75f).Key(0.9f, 0f);
        anim.AddClip(clip);
        // LoginLightEffect starts the clip itself, from OnEnable and then from its timer.
        anim.PlayOnEnable = false;
        sweep.anim = anim;
        light.SetActive(false);
        lightEffect = light;

        var intro = group.GameObject.AddComponent<ClipAnimator>();
        var drop = new AnimationClip(LoginAnimation.IntroClip);
        // Falls from 4.75 to 1.43, just below rest, at 0.55 s, then settles at 1.55 by 0.75 s; the
        // scale curves squash it at that low point.
        drop.Curve("", ClipProperty.PositionY).Key(0f, TitleY + 3.2f).Key(0.55f, TitleY - 0.12f).Key(0.75f, TitleY);
        drop.Curve("", ClipProperty.ScaleX).Key(0f, 0.8f).Key(0.55f, 1.1f).Key(0.8f, 1f);
        drop.Curve("", ClipProperty.ScaleY).Key(0f, 0.8f).Key(0.55f, 0.92f).Key(0.8f, 1f);
        // The key at 1.2 s is the latest in the clip, so the subtitle is fully shown when the
        // intro ends and the prompt appears.
        drop.Curve("Subtitle", ClipProperty.ColorA).Key(0f, 0f).Key(0.7f, 0f).Key(1.2f, 1f);
        intro.AddClip(drop);
        intro.PlayOnEnable = false;
        // Matches the clip's first alpha key, so the subtitle is not seen before the intro plays.
        subtitle.Color = subtitle.Color.WithAlpha(0f);
        return group;
    }
}
