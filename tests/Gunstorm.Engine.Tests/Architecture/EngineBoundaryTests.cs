using Gunstorm.Engine.MonoGame.Host;

namespace Gunstorm.Engine.Tests.Architecture;

/// <summary>
/// The engine and the game run headless: only the adapters, the desktop program and the CLI may touch MonoGame.
/// </summary>
public class EngineBoundaryTests
{
    public static TheoryData<string> LogicAssemblies => new()
    {
        typeof(EngineContext).Assembly.Location,
        typeof(Gunstorm.GameEntry).Assembly.Location,
    };

    [Theory]
    [MemberData(nameof(LogicAssemblies))]
    public void Logic_assemblies_reference_nothing_from_MonoGame(string assemblyPath)
    {
        var found = MonoGameReferenceScanner.Scan(assemblyPath);
        Assert.True(found.Count == 0, $"{Path.GetFileName(assemblyPath)} uses MonoGame:\n  " + string.Join("\n  ", found));
    }

    // Without this the boundary test could pass simply because the scanner sees nothing.
    [Fact]
    public void Scanner_finds_the_MonoGame_use_of_the_adapter_assembly()
    {
        var found = MonoGameReferenceScanner.Scan(typeof(GameHost).Assembly.Location);

        Assert.Contains("assembly reference MonoGame.Framework", found);
        Assert.Contains("type reference Microsoft.Xna.Framework.Graphics.GraphicsDevice", found);
        Assert.Contains(found, f => f.StartsWith("member reference Microsoft.Xna.Framework.Graphics.GraphicsDevice::GetBackBufferData", StringComparison.Ordinal));
    }
}
