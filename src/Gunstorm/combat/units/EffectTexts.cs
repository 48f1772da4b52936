using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The look shared by damage numbers and comic words: the display font with a dark outline, over the action.</summary>
public static class EffectTexts
{
    public const string Font = "Display";
    public const string SortingLayer = "Effects";
    public static readonly Color OutlineColor = new(0.16f, 0.07f, 0.04f, 1f);
}
