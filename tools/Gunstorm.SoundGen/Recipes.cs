/*
 * Gathers the functions that make the clips into one dictionary, keyed by clip name. Nothing is
 * synthesised here: Program first checks that the keys match the sound catalogue, then calls the
 * chosen functions in parallel, so recipes must not depend on shared changing state.
 */
using Gunstorm.SoundGen.Dsp;
using Gunstorm.SoundGen.Effects;
using Gunstorm.SoundGen.Music;
using Gunstorm.SoundGen.Voice;

namespace Gunstorm.SoundGen;

/// <summary>How each shipped clip is made, by its name in the game's sound catalogue.</summary>
public static class Recipes
{
    public static Dictionary<string, Func<Sound>> All(VoiceMaker voices)
    {
        // A key repeated in this initialiser replaces the earlier entry instead of throwing, so a
        // doubled name would silently drop a recipe.
        var r = new Dictionary<string, Func<Sound>>(StringComparer.Ordinal)
        {
            [StaticValue.SOUND_MUSIC_MENU] = Tracks.Menu,
            [StaticValue.SOUND_MUSIC_MAP_1] = Tracks.Desert,
            [StaticValue.SOUND_MUSIC_MAP_2] = Tracks.Lab,
            [StaticValue.SOUND_MUSIC_MAP_3] = Tracks.Jungle,
            [StaticValue.SOUND_MUSIC_SURVIVAL] = Tracks.Survival,
            [StaticValue.SOUND_MUSIC_BOSS] = Tracks.Boss,
            [StaticValue.SOUND_MUSIC_WIN] = Stingers.Win,
            [StaticValue.SOUND_MUSIC_LOSE] = Stingers.Lose,
            [StaticValue.SOUND_SFX_VOICE_VICTORY] = () => voices.Line("Victory!", VoiceMood.Triumph),
            [StaticValue.SOUND_SFX_VOICE_GAME_OVER] = () => voices.Line("Game over.", VoiceMood.Defeat),
            [StaticValue.SOUND_SFX_START_MISSION] = () => voices.Line("Mission start!", VoiceMood.Alert),
        };
        Interface.AddTo(r);
        World.AddTo(r);
        Weapons.AddTo(r);
        Blasts.AddTo(r);
        Bodies.AddTo(r);
        Machines.AddTo(r);
        return r;
    }
}
