namespace Gunstorm;

/// <summary>How a clip is used, which fixes its expected length and whether it must loop without a seam.</summary>
public enum SoundKind
{
    /// <summary>A looping music track (tens of seconds).</summary>
    Music,
    /// <summary>A short piece of music played once (win, lose).</summary>
    Stinger,
    /// <summary>A one-shot effect.</summary>
    Effect,
    /// <summary>An effect played looping (engines, beams, flames): its end runs into its start.</summary>
    Loop,
    /// <summary>A spoken line.</summary>
    Voice,
}

/// <summary>A shipped clip: its name (the key the sound service knows it by), resource folder and use.</summary>
public readonly record struct SoundEntry(string Name, string Folder, SoundKind Kind)
{
    /// <summary>The resource path, without extension ("Sounds/Music/music_menu").</summary>
    public string Path => Folder + "/" + Name;
}

/// <summary>
/// Every clip the game ships, by resource folder: the music tracks the sound service plays by name
/// ("Sounds/Music/"), the effects it plays by name, with the interface sounds ("Sounds/Sfx/"), and the
/// clips units, weapons and screens hold themselves ("Sounds/Units/"). The sound service's effect table
/// gets both effect folders, so <c>GetAudioClip</c> finds every effect.
/// </summary>
public static partial class SoundCatalog
{
    public const string MusicFolder = "Sounds/Music";
    public const string EffectsFolder = "Sounds/Sfx";
    public const string UnitsFolder = "Sounds/Units";

    public const string UI_CLICK = "ui_click";
    public const string UI_HOVER = "ui_hover";
    public const string UI_BACK = "ui_back";

    /// <summary>The music table: tracks played with PlayMusic.</summary>
    public static readonly SoundEntry[] Music =
    {
        new(StaticValue.SOUND_MUSIC_MENU, MusicFolder, SoundKind.Music),
        new(StaticValue.SOUND_MUSIC_MAP_1, MusicFolder, SoundKind.Music),
        new(StaticValue.SOUND_MUSIC_MAP_2, MusicFolder, SoundKind.Music),
        new(StaticValue.SOUND_MUSIC_MAP_3, MusicFolder, SoundKind.Music),
        new(StaticValue.SOUND_MUSIC_SURVIVAL, MusicFolder, SoundKind.Music),
        new(StaticValue.SOUND_MUSIC_BOSS, MusicFolder, SoundKind.Music),
    };

    /// <summary>Effects played by name, the win and lose jingles among them, and the interface sounds.</summary>
    public static readonly SoundEntry[] Effects =
    {
        new(StaticValue.SOUND_MUSIC_WIN, EffectsFolder, SoundKind.Stinger),
        new(StaticValue.SOUND_MUSIC_LOSE, EffectsFolder, SoundKind.Stinger),
        new(StaticValue.SOUND_SFX_CARTOUCHE, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_EXPLOSIVE, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_THROW_GRENADE, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_MILITARY_ALARM, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_WARNING, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_DOOR_OPEN, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_DOOR_CLOSE, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_TRIGGER_WATER, EffectsFolder, SoundKind.Effect),
        // Also the bomber's looping engine, so it loops without a seam.
        new(StaticValue.SOUND_SFX_PLANE_MOVE, EffectsFolder, SoundKind.Loop),
        new(StaticValue.SOUND_SFX_VOICE_VICTORY, EffectsFolder, SoundKind.Voice),
        new(StaticValue.SOUND_SFX_VOICE_GAME_OVER, EffectsFolder, SoundKind.Voice),
        new(StaticValue.SOUND_SFX_TEXT_TYPING, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_GET_REWARD, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_SHOW_DIALOG, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_UPGRADE_SUCCESS, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_SHOW_DAILY_GIFT, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_EQUIP_WEAPON, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_START_MISSION, EffectsFolder, SoundKind.Voice),
        new(StaticValue.SOUND_SFX_ONE_STAR, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_TWO_STAR, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_THREE_STAR, EffectsFolder, SoundKind.Effect),
        new(StaticValue.SOUND_SFX_CRITICAL_HIT, EffectsFolder, SoundKind.Effect),
        new(UI_CLICK, EffectsFolder, SoundKind.Effect),
        new(UI_HOVER, EffectsFolder, SoundKind.Effect),
        new(UI_BACK, EffectsFolder, SoundKind.Effect),
    };

    /// <summary>Every shipped clip, music first.</summary>
    public static IEnumerable<SoundEntry> All => Music.Concat(Effects).Concat(Units);
}
