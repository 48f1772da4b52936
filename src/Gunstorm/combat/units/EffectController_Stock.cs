namespace Gunstorm;

public partial class EffectController
{
    /// <summary>
    /// Makes damage numbers and comic words ahead of a fight and puts them in their pools, so a burst of hits
    /// takes ready texts instead of building them mid-fight.
    /// </summary>
    public void StockTexts(int numbers, int words)
    {
        var pools = PoolingController.Exists ? PoolingController.Instance : null;
        if (pools == null) return;
        var made = new TextDamage[Math.Max(0, numbers)];
        for (int i = 0; i < made.Length; i++) made[i] = TakeText();
        foreach (var t in made) t.Deactive();
        Stock(pools.poolTextCRIT, textCRIT, words);
        Stock<EffectTextBANG>(pools.poolTextBANG, null, words);
        Stock<EffectTextWHAM>(pools.poolTextWHAM, null, words);
    }

    private static void Stock<T>(ObjectPooling<T>? pool, T? template, int count) where T : EffectTextWord, new()
    {
        if (pool == null || count <= 0) return;
        var made = new T[count];
        for (int i = 0; i < count; i++) made[i] = pool.New() ?? MakeWord(template);
        foreach (var w in made) w.Deactive();
    }
}
