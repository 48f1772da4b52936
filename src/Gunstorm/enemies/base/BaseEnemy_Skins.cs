namespace Gunstorm;

public partial class BaseEnemy
{
    /// <summary>The rig's skins named the usual way: "default", and "skinMap1" to "skinMap3" for the three maps.</summary>
    public void UseStandardSkins()
    {
        defaultSkin = "default";
        skinMap1 = "skinMap1";
        skinMap2 = "skinMap2";
        skinMap3 = "skinMap3";
    }
}
