using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

// The debug flags are process-wide switches; tests that set them run one at a time and leave them off.
[CollectionDefinition(nameof(DebugFlagsCollection), DisableParallelization = true)]
public sealed class DebugFlagsCollection { }

/// <summary>Base of tests that switch debug flags: every test starts and ends with all of them off.</summary>
public abstract class DebugFlagsTest : IDisposable
{
    protected DebugFlagsTest() => DebugFlags.Reset();

    public void Dispose()
    {
        DebugFlags.Reset();
        GC.SuppressFinalize(this);
    }
}
