namespace Gunstorm.Engine.UI;

/// <summary>What a <see cref="UiScrollList"/> shows: how many rows, how tall each is, and how to make and fill a row view.</summary>
public interface IUiListSource
{
    int Count { get; }

    /// <summary>Height of a row in layout units; rows may differ.</summary>
    float RowSize(int index);

    /// <summary>A new row view under <paramref name="parent"/>; the list places it and reuses it for other rows.</summary>
    UiRect CreateRow(Transform parent);

    /// <summary>Fills a row view with the data of row <paramref name="index"/>.</summary>
    void BindRow(UiRect row, int index);
}

/// <summary>A list source made of delegates, for screens that do not want a class of their own.</summary>
public sealed class UiListSource : IUiListSource
{
    private readonly Func<int> _count;
    private readonly Func<int, float> _size;
    private readonly Func<Transform, UiRect> _create;
    private readonly Action<UiRect, int> _bind;

    public UiListSource(Func<int> count, Func<int, float> size, Func<Transform, UiRect> create, Action<UiRect, int> bind)
    {
        _count = count;
        _size = size;
        _create = create;
        _bind = bind;
    }

    public int Count => _count();
    public float RowSize(int index) => _size(index);
    public UiRect CreateRow(Transform parent) => _create(parent);
    public void BindRow(UiRect row, int index) => _bind(row, index);
}
