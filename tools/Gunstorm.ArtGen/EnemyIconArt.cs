namespace Gunstorm.ArtGen;

/// <summary>
/// The enemy icons of the stage panel: every kind drawn from its own rig in each map's uniform, saved as
/// "Sprites/Enemy Icon/{id}-{map}", and in the default uniform as "Sprites/Enemy Icon/{id}" for a map
/// without its own. Standing figures are framed from the head down (see <see cref="RigPortrait"/>). Run after the "enemies" set: the icons are made from the parts it wrote.
/// </summary>
public static class EnemyIconArt
{
    public const string Dir = "Sprites/Enemy Icon/";
    public const int Size = 128, Maps = 3;

    /// <summary>Unit id and rig folder of each kind (the ids the maps spawn by).</summary>
    public static readonly (int Id, string Kind)[] Kinds =
    {
        (0, "Rifle"), (1, "General"), (2, "Grenade"), (3, "Knife"), (4, "Sniper"), (5, "Fire"), (6, "Marine"),
        (7, "Parachutist"), (8, "Monkey"), (11, "Bazooka"), (12, "Spider"),
        (100, "Helicopter"), (101, "Bomber"), (102, "Tank"), (103, "Tank Cannon"),
    };

    public static void Draw(ArtWriter w)
    {
        foreach (var (id, kind) in Kinds)
        {
            string rig = RigFile(w.Root, kind);
            w.Save(Dir + id, Size, Size, c => RigPortrait.Draw(c, w.Root, rig, "default", Size, 8f, bust: true), ppu: 100f);
            for (int map = 1; map <= Maps; map++)
            {
                string skin = "skinMap" + map;
                w.Save(Dir + id + "-" + map, Size, Size, c => RigPortrait.Draw(c, w.Root, rig, skin, Size, 8f, bust: true), ppu: 100f);
            }
        }
    }

    private static string RigFile(string root, string kind)
    {
        var files = Directory.GetFiles(Path.Combine(root, "Enemy", kind), "*_skeleton.json");
        if (files.Length != 1) throw new InvalidOperationException("Expected one rig for " + kind);
        return Path.GetRelativePath(root, files[0]);
    }
}
