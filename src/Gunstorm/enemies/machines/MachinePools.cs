using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>The scene's pools for the machine and beast kinds; null until the pools are made.</summary>
public static class MachinePools
{
    public static PoolingController? Live
    {
        get
        {
            if (PoolingController.Exists) return PoolingController.Instance;
            var found = EngineObject.FindObjectOfType<PoolingController>();
            // Through the singleton, so the next call finds it cached.
            return found != null && found.poolEnemyTank != null ? PoolingController.Instance : null;
        }
    }
}
