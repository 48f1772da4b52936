/*
 * Holds two lookup tables built once on first use: an array indexed by engine key, and a
 * dictionary derived from it for the way back. A MonoGame key without an entry comes back as
 * Key.None, which MonoGameInputDevice drops.
 */
using Microsoft.Xna.Framework.Input;

namespace Gunstorm.Engine.MonoGame;

/// <summary>Translates between the engine's <see cref="Key"/> and MonoGame's <see cref="Keys"/>.</summary>
public static class MonoGameKeyMap
{
    /// <summary>
    /// Must stay above FromXna: static initialisers run in textual order and Invert reads this
    /// array.
    /// </summary>
    private static readonly Keys[] ToXna = Build();
    private static readonly Dictionary<Keys, Key> FromXna = Invert();

    public static Keys ToMonoGame(Key key) => ToXna[(int)key];

    public static Key FromMonoGame(Keys key) => FromXna.GetValueOrDefault(key, Key.None);

    private static Keys[] Build()
    {
        var map = new Keys[InputCounts.Keys];
        foreach (var key in Enum.GetValues<Key>())
        {
            // Keys without an arm of their own must have the same name in both enums, otherwise
            // Enum.Parse throws and the class cannot initialise.
            map[(int)key] = key switch
            {
                Key.None => Keys.None,
                Key.Backspace => Keys.Back,
                Key.Backquote => Keys.OemTilde,
                Key.Minus => Keys.OemMinus,
                Key.Equals => Keys.OemPlus,
                Key.LeftBracket => Keys.OemOpenBrackets,
                Key.RightBracket => Keys.OemCloseBrackets,
                Key.Backslash => Keys.OemPipe,
                Key.Semicolon => Keys.OemSemicolon,
                Key.Quote => Keys.OemQuotes,
                Key.Comma => Keys.OemComma,
                Key.Period => Keys.OemPeriod,
                Key.Slash => Keys.OemQuestion,
                _ => Enum.Parse<Keys>(key.ToString()),
            };
        }
        return map;
    }

    private static Dictionary<Keys, Key> Invert()
    {
        var d = new Dictionary<Keys, Key>();
        for (int i = 1; i < ToXna.Length; i++) d[ToXna[i]] = (Key)i;
        // One-way entry: ToMonoGame still gives OemPipe for Backslash.
        d[Keys.OemBackslash] = Key.Backslash;   // the extra key next to left shift on some layouts
        return d;
    }
}
