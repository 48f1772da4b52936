using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Gunstorm.Tests.Core;
using Kelp.Sdk.SecurityHelper;

namespace Gunstorm.Tests.Data.Profile;

/// <summary>
/// A memory store with the published test pass phrase and salt, and helpers that read and write the store the
/// way an outside program would: by sealed tag, in plain text.
/// </summary>
public sealed class SealedStore
{
    public const string Passphrase = "abc";
    public const string Salt = "12345678";

    // Deriving the key is the slow part; one object serves every test.
    public static readonly DataEncryption Encryption = new(Passphrase, Salt);

    public MemoryKeyValueStore Store { get; } = new();

    public string KeyOf(string tag) => Encryption.Encrypt(tag)!;

    /// <summary>The plain text stored under a tag; null when absent or when it opens to nothing.</summary>
    public string? Open(string tag) => Store.HasKey(KeyOf(tag)) ? Encryption.Decrypt(Store.GetString(KeyOf(tag))) : null;

    public void Seal(string tag, string plain) => Store.SetString(KeyOf(tag), Encryption.Encrypt(plain)!);

    public void PutRaw(string tag, string storedText) => Store.SetString(KeyOf(tag), storedText);

    public string Raw(string tag) => Store.GetString(KeyOf(tag));

    public UserProfile NewProfile() => new(Encryption, Store);
}

/// <summary>Runs code under another culture and always puts the old one back.</summary>
public static class Cultures
{
    public static void Run(string name, Action action)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            action();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}

/// <summary>The log lines written on this thread while the capture is open; the console stays quiet.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture()
    {
        ConsoleLogSink.Enabled = false;
        Engine.Log.AddSink(Lines);
    }

    public ThreadLog Lines { get; } = new();

    public void Dispose() => Engine.Log.RemoveSink(Lines);
}

// Tests that set CultureInfo.CurrentCulture run one after another.
[CollectionDefinition(nameof(CultureCollection), DisableParallelization = true)]
public sealed class CultureCollection { }

// ProfileManager is static: the tests that use it run one after another.
[CollectionDefinition(nameof(ProfileManagerCollection), DisableParallelization = true)]
public sealed class ProfileManagerCollection { }
