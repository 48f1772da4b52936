namespace Gunstorm;

/// <summary>Recommended guns of one difficulty, under text keys that nothing reads yet.</summary>
public class StaticRecommendGunData : Dictionary<string, SimpleGunData> { }

/// <summary>Recommended guns per difficulty ("JSON/Static Data/static_recommend_gun_data").</summary>
public partial class _StaticRecommendGunData : Dictionary<Difficulty, StaticRecommendGunData> { }
