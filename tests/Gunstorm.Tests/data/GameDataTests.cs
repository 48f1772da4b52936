/*
 * Checks by reflection that GameData.ResetAll puts the static game state back to its start values.
 * The public static fields are read once into a list that drives the loops, so an added field is
 * checked without editing them. Three fields start at something other than their type's default,
 * so they are asserted by name and skipped in the loops.
 */
using System.Reflection;

namespace Gunstorm.Tests.Data;

// GameData is static and shared by every test class that touches it; keep them in one
// collection so they do not run in parallel.
[Collection(nameof(GameData))]
public class GameDataTests
{
    private static readonly FieldInfo[] Fields =
        typeof(GameData).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Fact]
    public void Has_46_fields()
    {
        Assert.Equal(46, Fields.Length);
    }

    [Fact]
    public void Start_values_after_reset()
    {
        GameData.ResetAll();

        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.NotNull(GameData.playerTournamentData);
        Assert.Equal(BoosterType.None, GameData.survivalUsingBooster);
        Assert.Equal(-1, (int)GameData.survivalUsingBooster);
        foreach (var field in Fields)
        {
            if (field.Name is nameof(GameData.mode) or nameof(GameData.playerTournamentData)
                or nameof(GameData.survivalUsingBooster))
                continue;
            // Equals compares boxed values, so a value type needs a default instance, such as 0 or
            // false, while a reference type is compared with null.
            object? defaultValue = field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
            Assert.True(Equals(defaultValue, field.GetValue(null)), $"{field.Name} is not at its default");
        }
    }

    [Fact]
    public void Reset_restores_every_field_after_a_run_changed_them()
    {
        var tournamentBefore = GameData.playerTournamentData;
        // The three special fields are overwritten too; survivalUsingBooster goes from -1 to 1,
        // for instance, so its later check depends on the reset.
        foreach (var field in Fields)
            field.SetValue(null, SomethingElse(field.FieldType));

        GameData.ResetAll();

        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.Equal(BoosterType.None, GameData.survivalUsingBooster);
        Assert.NotNull(GameData.playerTournamentData);
        // ResetAll has to build a new object, not hand back the one held before the run.
        Assert.NotSame(tournamentBefore, GameData.playerTournamentData);
        foreach (var field in Fields)
        {
            if (field.Name is nameof(GameData.mode) or nameof(GameData.playerTournamentData)
                or nameof(GameData.survivalUsingBooster))
                continue;
            object? defaultValue = field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null;
            Assert.True(Equals(defaultValue, field.GetValue(null)), $"ResetAll leaves {field.Name} changed");
        }
    }

    /// <summary>
    /// The result must differ from the type's default, or the reset check would prove nothing. A
    /// field of another value type needs its own arm, because CreateInstance returns the default
    /// for it; a class needs a public parameterless constructor.
    /// </summary>
    private static object SomethingElse(Type type) => type switch
    {
        _ when type == typeof(bool) => true,
        _ when type == typeof(int) => 7,
        _ when type == typeof(float) => 7f,
        _ when type.IsEnum => Enum.ToObject(type, 1),
        _ => Activator.CreateInstance(type)!,
    };
}
