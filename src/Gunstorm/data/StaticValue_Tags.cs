namespace Gunstorm;

/// <summary>
/// Input axes, physics tags, scene names and map display names.
/// </summary>
public static partial class StaticValue
{
    // Input and tags
    /// <summary>Name of the on-screen joystick's horizontal axis.</summary>
    public const string JOYSTICK_HORIZONTAL = "Horizontal";
    public const string JOYSTICK_VERTICAL = "Vertical";
    /// <summary>The vertical axis counts as pushed above 0.25 or below -0.25.</summary>
    public const float VERTICAL_VALUE_CHANGE = 0.25f;
    /// <summary>The same for the horizontal axis.</summary>
    public const float HORIZONTAL_VALUE_CHANGE = 0.25f;
    public const string TAG_NONE = "Untagged";
    public const string TAG_MAP = "Map";
    public const string TAG_PLAYER = "Player";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_DESTRUCTIBLE_OBSTACLE = "Destructible Obstacle";
    public const string TAG_BULLET_RAMBO = "Bullet Rambo";
    public const string TAG_BULLET_ENEMY = "Bullet Enemy";
    public const string TAG_FINISH = "Finish";
    public const string TAG_ENEMY_BODY_PART = "Enemy Body Part";
    public const string TAG_GETOUT_VEHICLE = "Get out Vehicle";

    // Scenes and map display names
    public const string SCENE_LOADING = "Loading";
    public const string SCENE_GAME_PLAY = "GamePlay";
    public const string SCENE_LOGIN = "Login";
    public const string SCENE_MENU = "Menu";
    public const string NAME_MAP_1_DESERT = "STORM DESERT";
    public const string NAME_MAP_2_LAB = "MUTANT LAB";
    public const string NAME_MAP_3_JUNGLE = "SILENT JUNGLE";
}
