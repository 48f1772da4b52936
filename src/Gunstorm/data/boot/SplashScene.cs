/*
 * Builds a glow, a title and a tagline under one root, whose SplashScreen component times the
 * scene, while FadeInAndOut gives each its fades.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm;

/// <summary>The splash: the game's name in a warm glow on a night-blue field, faded in and out over three seconds.</summary>
public static class SplashScene
{
    /// <summary>
    /// Also the root scene's background, so the colour holds across that scene change.
    /// </summary>
    public static readonly Color Background = new(0.06f, 0.08f, 0.13f);

    public static void Build(Scene scene)
    {
        var camera = ScreenArt.Camera("Main Camera", Vector2.Zero, Background);
        var root = new GameObject("Splash").Transform;
        root.GameObject.AddComponent<SplashScreen>();

        var glow = ScreenArt.Picture(root, "Glow", "sun", new Vector2(0f, 0.25f), ScreenArt.UiLayer);
        glow.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        glow.Color = new Color(1f, 0.75f, 0.35f, 0.35f);
        glow.Blend = BlendMode.Additive;

        var title = ScreenArt.Title(root, new Vector2(0f, 0.25f), 1.5f, 3);
        var tagline = ScreenArt.Text(root, "Tagline", new Vector2(0f, -0.75f), "R U N   ·   G U N   ·   S U R V I V E",
            ScreenArt.SansBold, 0.3f, ScreenArt.Paper, 3);

        FadeInAndOut(title, 0f);
        FadeInAndOut(tagline, 0.25f);
        // The peak alpha is passed again because FadeInAndOut overwrites the one set above.
        FadeInAndOut(glow, 0.1f, 0.35f);
        title.Transform.LocalScale = new Vector3(0.86f, 0.86f, 1f);
        title.Transform.ScaleTo(1f, 0.9f).SetEase(Ease.OutBack);
        _ = camera;
    }

    private static void FadeInAndOut(ITintable target, float delay, float alpha = 1f)
    {
        target.Color = target.Color.WithAlpha(0f);
        // The delay is taken off the second wait, so the targets fade out together: with delay
        // 0.25, in by 0.85 s, wait 1.5 s, out from 2.35 to 2.8 s, just before the scene change at
        // 3 s.
        target.FadeTo(alpha, 0.6f).SetDelay(delay).SetEase(Ease.OutSine)
            .Then(target.FadeTo(0f, 0.45f).SetDelay(SplashScreen.Seconds - 1.25f - delay));
    }
}
