/*
 * Pins the values in StaticValue that are set when the type is initialised, as opposed to its
 * compile-time constants. The layer tests tie three things together: the table in
 * GameLayers.Names, the engine's name lookup and the StaticValue fields.
 */
using System.Reflection;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Data;

public class StaticValueRuntimeTests
{
    [Fact]
    public void Register_defines_every_game_layer_under_its_number()
    {
        GameLayers.Register();

        foreach (var (number, name) in GameLayers.Names)
            Assert.Equal(number, Layers.NameToLayer(name));
    }

    // The layer fields are looked up by name; they must agree with the game's layer table
    // whether or not start-up registered it before StaticValue was first read.
    [Theory]
    [InlineData(nameof(StaticValue.LAYER_DEFAULT), "Default", 0)]
    [InlineData(nameof(StaticValue.LAYER_OBSTACLE), "Obstacle", 8)]
    [InlineData(nameof(StaticValue.LAYER_GROUND), "Ground", 9)]
    [InlineData(nameof(StaticValue.LAYER_BODY_ENEMY), "Body Enemy", 10)]
    [InlineData(nameof(StaticValue.LAYER_FOOT_ENEMY), "Foot Enemy", 11)]
    [InlineData(nameof(StaticValue.LAYER_VEHICLE_ENEMY), "Vehicle Enemy", 12)]
    [InlineData(nameof(StaticValue.LAYER_BULLET_RAMBO), "Bullet Rambo", 13)]
    [InlineData(nameof(StaticValue.LAYER_BULLET_ENEMY), "Bullet Enemy", 14)]
    public void Layer_field_holds_the_number_of_its_named_layer(string field, string layerName, int number)
    {
        // Attribute arguments must be compile-time constants, so the theory passes the field's
        // name and reads its value here. The first read also triggers the initialisation of
        // StaticValue.
        var value = (int)typeof(StaticValue).GetField(field)!.GetValue(null)!;

        Assert.Equal(number, value);
        // The number and name must also appear as a pair in the table, so renumbering a layer
        // there fails here too.
        Assert.Contains((number, layerName), GameLayers.Names);
    }

    [Fact]
    public void Shared_waits_last_half_one_and_two_seconds()
    {
        Assert.Equal(0.5f, StaticValue.waitHalfSec.Seconds);
        Assert.Equal(1f, StaticValue.waitOneSec.Seconds);
        Assert.Equal(2f, StaticValue.waitTwoSec.Seconds);
    }

    [Fact]
    public void Not_enough_money_colours()
    {
        // The two colours are separate values, not conversions of each other: 0.38 * 255 is 96.9,
        // while the byte form holds 98. Changing one does not update the other.
        Assert.Equal(new Color(0.96f, 0.18f, 0.38f, 1f), StaticValue.colorNotEnoughMoney);
        Assert.Equal(new Color32(245, 45, 98, 255), StaticValue.color32NotEnoughMoney);
    }

    [Fact]
    public void Default_date_is_the_ninth_of_November_1991_at_midnight()
    {
        Assert.Equal(new DateTime(1991, 11, 9, 0, 0, 0), StaticValue.defaultDate);
    }

    [Fact]
    public void Declares_14_start_up_values()
    {
        // IsInitOnly selects static readonly fields and leaves out constants, so adding or
        // removing such a field means changing the count.
        var fields = typeof(StaticValue)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsInitOnly)
            .ToArray();

        Assert.Equal(14, fields.Length);
    }
}
