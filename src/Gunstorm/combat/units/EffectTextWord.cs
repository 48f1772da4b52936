using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// A comic word that pops over a hit, floats a little and fades, then goes back to its own pool. The word,
/// its colour and its pool are the subclass's.
/// </summary>
public abstract class EffectTextWord : BaseEffect, IPoolable
{
    /// <summary>A comic pop-up about a third of a soldier's height: it reads at a glance and leaves the fight visible.</summary>
    public const float WordSize = 0.5f;
    public const float WordDuration = 0.6f;
    public const float WordRise = 0.4f;
    public const float WordPop = 1.35f;

    private FloatingText? floating;
    private PoolSlot poolSlot;
    public ref PoolSlot PoolSlot => ref poolSlot;

    public abstract string Word { get; }
    public abstract Color WordColor { get; }
    public TextMesh Mesh => Floating.Mesh;
    public bool IsFloating => floating is { IsRunning: true };

    private FloatingText Floating
    {
        get
        {
            if (floating != null) return floating;
            floating = GetComponent<FloatingText>() ?? GameObject.AddComponent<FloatingText>();
            floating.Finish = FloatingTextFinish.Stay;
            floating.Duration = WordDuration;
            floating.Rise = WordRise;
            floating.PopScale = WordPop;
            var mesh = floating.Mesh;
            mesh.FontName = EffectTexts.Font;
            mesh.OutlineColor = EffectTexts.OutlineColor;
            mesh.OutlineWidth = WordSize * 0.12f;
            mesh.SortingLayerName = EffectTexts.SortingLayer;
            return floating;
        }
    }

    public override void Active(Vector3 position, Transform? parent)
    {
        base.Active(position, parent);
        Floating.Show(Word, WordColor, WordSize);
    }

    protected override void Update()
    {
        if (floating is { IsRunning: false } && GameObject.ActiveSelf) Deactive();
    }

    public override void Deactive()
    {
        base.Deactive();
        ReturnToPool();
    }

    protected abstract void ReturnToPool();

    protected void ReturnTo<T>(ObjectPooling<T>? pool, T self) where T : EffectTextWord
    {
        if (pool != null) poolSlot.TryReturn(pool, self);
    }
}

/// <summary>Shown on critical hits.</summary>
public partial class EffectTextCRIT : EffectTextWord
{
    public override string Word => "CRIT!";
    public override Color WordColor => new(1f, 0.84f, 0.15f, 1f);
    protected override void ReturnToPool() => ReturnTo(PoolingController.Instance.poolTextCRIT, this);
}

/// <summary>The word of grenades.</summary>
public partial class EffectTextBANG : EffectTextWord
{
    public override string Word => "BANG!";
    public override Color WordColor => new(1f, 0.5f, 0.12f, 1f);
    protected override void ReturnToPool() => ReturnTo(PoolingController.Instance.poolTextBANG, this);
}

/// <summary>The word of melee strikes.</summary>
public partial class EffectTextWHAM : EffectTextWord
{
    public override string Word => "WHAM!";
    public override Color WordColor => new(1f, 0.3f, 0.15f, 1f);
    protected override void ReturnToPool() => ReturnTo(PoolingController.Instance.poolTextWHAM, this);
}
