using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

/// <summary>
/// Values fixed when the program starts: physics layer numbers looked up by name, the shared
/// waits of timed routines, the "not enough money" colours and the default stored date.
/// </summary>
public static partial class StaticValue
{
    public static readonly int LAYER_DEFAULT = 0;

    /// <summary>Default of stored dates, standing for a date that never happened.</summary>
    public static readonly DateTime defaultDate = new(1991, 11, 9, 0, 0, 0);

    public static readonly int LAYER_OBSTACLE = LayerNamed("Obstacle");
    public static readonly int LAYER_GROUND = LayerNamed("Ground");
    public static readonly int LAYER_BODY_ENEMY = LayerNamed("Body Enemy");
    public static readonly int LAYER_FOOT_ENEMY = LayerNamed("Foot Enemy");
    public static readonly int LAYER_VEHICLE_ENEMY = LayerNamed("Vehicle Enemy");
    public static readonly int LAYER_BULLET_RAMBO = LayerNamed("Bullet Rambo");
    public static readonly int LAYER_BULLET_ENEMY = LayerNamed("Bullet Enemy");

    // Shared so timed routines reuse one wait instead of allocating a new one each time.
    public static readonly WaitForSeconds waitHalfSec = new(0.5f);
    public static readonly WaitForSeconds waitOneSec = new(1f);
    public static readonly WaitForSeconds waitTwoSec = new(2f);

    /// <summary>Paints a price that the player cannot afford.</summary>
    public static readonly Color colorNotEnoughMoney = new(0.96f, 0.18f, 0.38f, 1f);
    public static readonly Color32 color32NotEnoughMoney = new(245, 45, 98, 255);

    // The layer numbers are read once; if nothing has filled the engine's layer table yet the
    // game's own table is registered first, so the order of start-up cannot leave them at -1.
    private static int LayerNamed(string name)
    {
        int layer = Layers.NameToLayer(name);
        if (layer < 0)
        {
            GameLayers.Register();
            layer = Layers.NameToLayer(name);
        }
        return layer;
    }
}

/// <summary>
/// The physics layers the game's scenes use, by number and name. Start-up fills the engine's
/// layer table from it before anything looks a layer up by name.
/// </summary>
public static class GameLayers
{
    public static readonly IReadOnlyList<(int number, string name)> Names =
    [
        (0, "Default"),
        (8, "Obstacle"),
        (9, "Ground"),
        (10, "Body Enemy"),
        (11, "Foot Enemy"),
        (12, "Vehicle Enemy"),
        (13, "Bullet Rambo"),
        (14, "Bullet Enemy"),
        (15, "Player"),
        (16, "Enemy Sensor"),
        (17, "Item"),
    ];

    /// <summary>
    /// Defines every layer of <see cref="Names"/> in the engine's layer table and sets who meets whom
    /// (<see cref="EnemyLayerRules"/>), the same for every scene; calling it again puts back any pair changed since.
    /// </summary>
    public static void Register()
    {
        for (int i = 0; i < Names.Count; i++)
        {
            var (number, name) = Names[i];
            Layers.Define(number, name);
        }
        EnemyLayerRules.Apply();
    }
}
