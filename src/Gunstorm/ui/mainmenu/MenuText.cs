namespace Gunstorm;

/// <summary>
/// The menu's captions by key ("menu_play" ...) from the loaded language, with the English text as the
/// fallback when a language has no entry for it yet, so a missing line never shows a marked key on a button.
/// </summary>
public static class MenuText
{
    public static string Get(string key, string english) => Localisation.HasKey(key) ? Localisation.GetString(key) : english;
}
