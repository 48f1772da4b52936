using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The coin spread of a stage: about 70% of the enemy entries carry coins, every main unit first, the rest
/// drawn at random; each carrier drops max(P, 1). K = RoundToInt(0.7 N) carriers and P = RoundToInt(C / K),
/// both rounded half to even. Every bounty is set back to 0 first: the placement record is cached for the
/// whole run, so without the reset a replay would keep the last play's carriers and add new ones.
/// </summary>
public static class MapCoins
{
    public static void Spread(List<EnemySpawnData> entries, int coins, RandomSource random)
    {
        foreach (var e in entries) e.bounty = 0;
        int n = entries.Count;
        int k = (int)MathF.Round(n * Map.CoinCarrierShare, MidpointRounding.ToEven);
        int p = k > 0 ? (int)MathF.Round(coins / (float)k, MidpointRounding.ToEven) : 0;
        int bounty = Math.Max(p, 1);

        var left = new List<int>(n);
        for (int i = 0; i < n; i++) left.Add(i);
        for (int i = 0; i < n; i++)
        {
            if (!entries[i].isMainUnit) continue;
            entries[i].bounty = bounty;
            k--;
            left.Remove(i);
        }
        while (k > 0 && left.Count > 0)
        {
            int pick = random.Range(0, left.Count);
            entries[left[pick]].bounty = bounty;
            left.RemoveAt(pick);
            k--;
        }
    }
}
