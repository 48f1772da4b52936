/*
 * Walks through the engine keys, None excepted, and checks that each maps to a MonoGame key of its
 * own and back again.
 */
using Gunstorm.Engine.MonoGame;

namespace Gunstorm.Engine.Tests.Input;

public class MonoGameKeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_monogame_key_and_maps_back()
    {
        var seen = new HashSet<Microsoft.Xna.Framework.Input.Keys>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var xna = MonoGameKeyMap.ToMonoGame(key);
            // Add returns false when the value is already in the set.
            Assert.True(seen.Add(xna), $"{key} shares {xna}");
            Assert.Equal(key, MonoGameKeyMap.FromMonoGame(xna));
        }
    }
}
