/*
 * Keeps finished text layouts between frames, stamping each with the frame it was last asked for,
 * so that repeated text is laid out once and NextFrame can drop what has gone unused.
 */
using FontStashSharp;
using FontStashSharp.RichText;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.MonoGame.Rendering;

internal sealed partial class TextRenderer
{
    private const int KeepUnusedFrames = 300;

    /// <summary>
    /// Size is the raster size, so texts whose drawn sizes round to the same step share a layout.
    /// Colour, alignment and rotation are applied at drawing time and need no place here.
    /// </summary>
    private readonly record struct LayoutKey(string Content, string Font, int Size, bool Rich);

    private sealed class LayoutEntry
    {
        public required RichTextLayout Layout;
        public int LastUsed;
    }

    private readonly Dictionary<LayoutKey, LayoutEntry> _layouts = new();
    private readonly List<LayoutKey> _stale = new();
    private int _frame;

    /// <summary>Once a frame: forgets layouts of texts no longer shown (damage numbers come and go).</summary>
    public void NextFrame()
    {
        _frame++;
        // Sweeps only every 300th frame: a layout last used in frame 10 is 290 frames old at frame
        // 300 and stays, then goes at frame 600.
        if (_frame % KeepUnusedFrames != 0) return;
        foreach (var (key, entry) in _layouts)
            if (_frame - entry.LastUsed > KeepUnusedFrames) _stale.Add(key);
        foreach (var key in _stale) _layouts.Remove(key);
        _stale.Clear();
    }

    public int CachedLayouts => _layouts.Count;

    private RichTextLayout Layout(string content, string font, FontSystem fonts, int size, bool rich)
    {
        var key = new LayoutKey(content, font, size, rich);
        if (!_layouts.TryGetValue(key, out var entry))
        {
            var layout = new RichTextLayout
            {
                CommandPrefix = CommandPrefix,
                SupportsCommands = true,
                Font = fonts.GetFont(size),
                Text = rich && RichText.MayHaveMarkup(content) ? FontStashMarkup.ToCommands(content, CommandPrefix) : content,
            };
            entry = new LayoutEntry { Layout = layout };
            _layouts[key] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Layout;
    }
}
