using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

public static partial class Ui
{
    /// <summary>A slider with a track, a fill from the left and a round knob; the knob shows the looks.</summary>
    public static UiSlider Slider(Transform parent, string name, Vector2 size, float value = 0f, float min = 0f, float max = 1f)
    {
        var trackSprite = UiTheme.Kit(UiTheme.SliderTrack);
        var track = Image(parent, name, trackSprite, trackSprite != null ? Color.White : UiTheme.InnerColor, size);
        track.Type = trackSprite != null ? UiImageType.Sliced : UiImageType.Simple;
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.Min = min;
        slider.Max = max;
        slider.SetValueWithoutNotify(value);

        var fillSprite = UiTheme.Kit(UiTheme.SliderFill);
        var fill = Image(track.Transform, "Fill", fillSprite, fillSprite != null ? Color.White : UiTheme.PrimaryColor, Vector2.Zero);
        fill.Type = fillSprite != null ? UiImageType.Sliced : UiImageType.Simple;
        fill.IsRaycastTarget = false;
        fill.Rect.AnchorMin = Vector2.Zero;
        fill.Rect.AnchorMax = Vector2.One;
        fill.Rect.Pivot = Vector2.Zero;
        fill.Rect.SizeDelta = Vector2.Zero;

        float knob = size.Y * 1.6f;
        var knobSprite = UiTheme.Kit(UiTheme.SliderKnob);
        var handle = Image(track.Transform, "Knob", knobSprite, knobSprite != null ? Color.White : UiTheme.TextColor, new Vector2(knob, knob));
        handle.Rect.AnchorMin = new Vector2(0f, 0.5f);
        handle.Rect.AnchorMax = new Vector2(0f, 0.5f);
        handle.Rect.SizeDelta = new Vector2(knob, knob);
        handle.IsRaycastTarget = false;

        slider.Fill = fill.Rect;
        slider.Handle = handle.Rect;
        slider.TargetGraphic = handle;
        return slider;
    }

    /// <summary>A check box with a caption on its right; the box and its tick are kit pictures or flat squares.</summary>
    public static UiToggle Toggle(Transform parent, string name, string caption, bool isOn = false, float boxSize = 40f, float width = 260f)
    {
        var row = Box(parent, name, new Vector2(width, boxSize));
        var toggle = row.GameObject.AddComponent<UiToggle>();
        // The whole row takes the pointer, not just the box.
        var hit = row.GameObject.AddComponent<UiImage>();
        hit.Color = Color.Clear;

        var boxSprite = UiTheme.Kit(UiTheme.ToggleBox);
        var box = Image(row.Transform, "Box", boxSprite, boxSprite != null ? Color.White : UiTheme.InnerColor, new Vector2(boxSize, boxSize));
        box.Rect.Place(UiRect.Anchors.Left, Vector2.Zero, new Vector2(boxSize, boxSize));
        var checkSprite = UiTheme.Kit(UiTheme.ToggleCheck);
        var check = Image(box.Transform, "Check", checkSprite, checkSprite != null ? Color.White : UiTheme.PrimaryColor, new Vector2(boxSize, boxSize) * 0.7f);
        check.IsRaycastTarget = false;

        var label = Label(row.Transform, "Caption", caption, boxSize * 0.6f);
        label.Alignment = TextAlignment.Left;
        label.Rect.Stretch(boxSize + 12f, 0f, 0f, 0f);

        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        check.Enabled = isOn;
        return toggle;
    }

    /// <summary>
    /// A strip of tabs along the top of <paramref name="parent"/>, one per caption, each with an empty page
    /// below it (returned in <see cref="UiTabs.Page"/>) that fills the rest of the parent.
    /// </summary>
    public static UiTabs Tabs(Transform parent, string name, float stripHeight, params string[] captions)
    {
        var holder = Box(parent, name);
        holder.Stretch();
        var tabs = holder.GameObject.AddComponent<UiTabs>();
        var strip = Box(holder.Transform, "Strip");
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = Vector2.One;
        strip.Pivot = new Vector2(0.5f, 1f);
        strip.SizeDelta = new Vector2(0f, stripHeight);
        strip.AnchoredPosition = Vector2.Zero;
        var offSprite = UiTheme.Kit(UiTheme.Tab);
        var onSprite = UiTheme.Kit(UiTheme.TabActive);
        for (int i = 0; i < captions.Length; i++)
        {
            var img = Image(strip.Transform, "Tab" + i, offSprite, offSprite != null ? Color.White : UiTheme.InnerColor, Vector2.Zero);
            img.Type = offSprite != null ? UiImageType.Sliced : UiImageType.Simple;
            img.Rect.AnchorMin = new Vector2((float)i / captions.Length, 0f);
            img.Rect.AnchorMax = new Vector2((float)(i + 1) / captions.Length, 1f);
            img.Rect.SizeDelta = new Vector2(-6f, 0f);
            var toggle = img.GameObject.AddComponent<UiToggle>();
            toggle.OnSprite = onSprite;
            toggle.OffSprite = offSprite;
            if (onSprite == null) toggle.NormalColor = Color.White;
            var caption = Label(img.Transform, "Caption", captions[i], stripHeight * 0.45f, UiTheme.TitleFont);
            caption.Rect.Stretch();
            var page = Box(holder.Transform, "Page" + i);
            page.Stretch(0f, 0f, 0f, stripHeight);
            tabs.Add(toggle, page.GameObject);
        }
        return tabs;
    }

    /// <summary>A clipped recycling list filling a box of <paramref name="size"/> (set its source to fill it).</summary>
    public static UiScrollList ScrollList(Transform parent, string name, Vector2 size, IUiListSource? source = null, bool background = true)
    {
        var box = Box(parent, name, size);
        if (background)
        {
            var sprite = UiTheme.Kit(UiTheme.PanelInner);
            var bg = box.GameObject.AddComponent<UiImage>();
            bg.Sprite = sprite;
            bg.Type = sprite != null ? UiImageType.Sliced : UiImageType.Simple;
            bg.Color = sprite != null ? Color.White : UiTheme.InnerColor;
        }
        var list = box.GameObject.AddComponent<UiScrollList>();
        if (source != null) list.Source = source;
        return list;
    }

    /// <summary>A box showing a world renderer (a skeleton, a sprite) at <paramref name="unitsPerWorldUnit"/> layout units per world unit.</summary>
    public static UiRendererSlot RendererSlot(Transform parent, string name, Renderer target, Vector2 size, float unitsPerWorldUnit = 100f)
    {
        var slot = Box(parent, name, size).GameObject.AddComponent<UiRendererSlot>();
        slot.UnitsPerWorldUnit = unitsPerWorldUnit;
        slot.Target = target;
        return slot;
    }

    /// <summary>A toaster on <paramref name="parent"/> (a canvas or the pop-up layer's canvas).</summary>
    public static UiToaster Toaster(Transform parent) => UiToaster.Create(parent, UiTheme.Kit(UiTheme.Toast), UiTheme.BoldFont);
}
