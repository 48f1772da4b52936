namespace Gunstorm;

/// <summary>Raised by <see cref="Common.Assert(bool)"/> when a condition the code relies on does not hold.</summary>
public sealed class EngineErrorException : Exception
{
    public EngineErrorException(string message) : base(message) { }
}
