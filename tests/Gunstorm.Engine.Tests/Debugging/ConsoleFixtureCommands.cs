/*
 * Supplies the commands that the console finds through the ConsoleCommand attribute when a test
 * hands it this assembly. Between them they cover the parameter and return types the tests need,
 * and nothing here calls them directly.
 */
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

/// <summary>Commands the console tests run, plus a few the console must refuse to register.</summary>
internal static class ConsoleFixtureCommands
{
    [ConsoleCommand("add", "Adds two whole numbers.")]
    private static string Add(int a, int b) => (a + b).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// With times left out the text comes back once, so echo "a;b" answers a;b.
    /// </summary>
    [ConsoleCommand("echo", "Repeats the text.")]
    private static string Echo(string text, int times = 1) => string.Concat(Enumerable.Repeat(text, times));

    [ConsoleCommand("half", "Halves a number.")]
    private static string Half(float value) => TextValues.Format(value / 2f);

    [ConsoleCommand("switch", "Reports a flag.")]
    private static ConsoleResult Switch(bool state) => ConsoleResult.Ok(state ? "up" : "down");

    [ConsoleCommand("quiet", "Returns nothing.")]
    private static void Quiet() { }

    [ConsoleCommand("boom", "Always throws.")]
    private static void Boom() => throw new InvalidOperationException("kaboom");

    // Refused: a second command of a built-in's name, a double parameter.
    [ConsoleCommand("timescale", "Would shadow the built-in.")]
    private static string FakeTimeScale(float scale) => "fake";

    [ConsoleCommand("precise", "Takes a double.")]
    private static string Precise(double value) => "never";
}

internal sealed class ConsoleFixtureInstance
{
    /// <summary>
    /// It takes no arguments and returns a string like commands that do register, so being an
    /// instance method is what sets it apart.
    /// </summary>
    [ConsoleCommand("instance", "Not static.")]
    public string Instance() => "never";
}
