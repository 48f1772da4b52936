using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public sealed partial class Loading
{
    /// <summary>The bar's fill: a panel that grows from the bar's left end.</summary>
    public SpriteRenderer? progressFill;

    /// <summary>Width of the full bar, in the fill's own units.</summary>
    public float progressWidth;

    /// <summary>Shown share, 0..1: the load progress, paced so the bar fills over the screen's minimum time.</summary>
    public float ShownProgress { get; private set; }

    private int _shownPercent = -1;

    // The engine loads in a few frames; a bar that jumped to full and then sat still for three seconds would look
    // stuck, so it shows the smaller of the real progress and the share of the minimum time gone by.
    private void ShowProgress()
    {
        float elapsed = Time.TimeSinceLevelLoad - timerLoading;
        float paced = async != null ? Math.Min(Progress, elapsed / MinimumSeconds) : 1f;
        ShownProgress = Math.Clamp(paced, 0f, 1f);

        int percent = (int)MathF.Round(ShownProgress * 100f);
        if (loadingPercent != null && percent != _shownPercent)
        {
            // Written only when the number changes: the text is a new string each time.
            _shownPercent = percent;
            loadingPercent.Text = string.Format(CultureInfo.InvariantCulture, formatPercent, percent);
        }
        if (progressFill != null)
        {
            float height = progressFill.Size.Y;
            float width = MathF.Max(height, progressWidth * ShownProgress);   // never thinner than its rounded ends
            progressFill.Size = new Vector2(width, height);
            var p = progressFill.Transform.LocalPosition;
            progressFill.Transform.LocalPosition = new Vector3((width - progressWidth) * 0.5f * progressFill.Transform.LocalScale.X, p.Y, p.Z);
            progressFill.Color = progressFill.Color.WithAlpha(ShownProgress > 0f ? 1f : 0f);
        }
    }
}
