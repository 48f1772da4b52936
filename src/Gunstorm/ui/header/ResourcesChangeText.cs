/*
 * Shows one resource change beside a header counter and recycles itself. Create makes a hidden
 * label with its own fade group, Active fills, places and animates it, and Deactive hides it and
 * puts it in Header's shared pool when the move ends. Since instances are reused, Active has to
 * set again everything an earlier run changed.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Tweening;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>A gain or loss floating up from a header counter: "+1,500" in green or "-30" in red, then back to the pool.</summary>
public sealed class ResourcesChangeText : GameBehaviour
{
    public const float RiseSeconds = 1.1f, Rise = 46f;

    public UiLabel content = null!;
    public UiRect rectBox = null!;
    private UiGroup _group = null!;

    public static ResourcesChangeText Create(Transform parent)
    {
        var label = MenuUi.Label(parent, "Change Text", "", 26f, UiRect.Anchors.TopRight, Vector2.Zero, new Vector2(160f, 34f));
        var t = label.GameObject.AddComponent<ResourcesChangeText>();
        t.content = label;
        t.rectBox = label.Rect;
        t._group = label.GameObject.AddComponent<UiGroup>();
        // The text lies over the header, so it must not catch presses meant for what is beneath
        // it.
        t._group.BlocksRaycasts = false;
        label.GameObject.SetActive(false);
        return t;
    }

    /// <summary>Shows the change under <paramref name="counter"/> and lets it rise and fade.</summary>
    public void Active(bool isReceive, int value, UiRect counter, Transform parent)
    {
        if (Transform.Parent != parent) Transform.SetParent(parent, false);
        content.Text = HeaderMath.Change(isReceive, value);
        content.Color = isReceive ? MenuUi.Gain : MenuUi.Loss;
        var start = counter.AnchoredPosition + new Vector2(0f, -44f);
        // Taking over the counter's anchor and pivot makes the same offset mean the same place;
        // only the text's own size is kept.
        rectBox.Place(counter.AnchorMin, start, rectBox.SizeDelta, counter.Pivot);
        Transform.LocalScale = Vector3.One;
        // The previous run faded this to 0, so a reused text would stay invisible without the
        // reset.
        _group.Alpha = 1f;
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        // Both tweens last RiseSeconds, but only this one carries the callback, so the text is
        // stored once per run.
        Transform.LocalMoveYTo(start.Y - Rise, RiseSeconds).SetEase(Ease.OutQuad).SetUnscaled().OnComplete(Deactive);
        _group.FadeTo(0f, RiseSeconds).SetEase(Ease.InQuad).SetUnscaled();
    }

    public void Deactive()
    {
        // A text already destroyed must not enter the pool, where it would be handed out again.
        if (!IsAlive) return;
        GameObject.SetActive(false);
        Header.poolTextChange.Store(this);
    }
}
