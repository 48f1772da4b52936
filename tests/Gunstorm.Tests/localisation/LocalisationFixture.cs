using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Localisation;

// The device language is one setting for the whole process, so tests that pick one run alone.
[CollectionDefinition(nameof(DeviceLanguageCollection), DisableParallelization = true)]
public sealed class DeviceLanguageCollection { }

/// <summary>A headless engine whose resources are the language files a test gives, on a device of a chosen language.</summary>
public sealed class LanguageScope : IDisposable
{
    private readonly EngineScope _engine = new();

    public LanguageScope(SystemLanguage device, params (string Language, string Xml)[] files)
    {
        var provider = new MemoryResourceProvider();
        foreach (var (language, xml) in files) provider.AddText("Localisation/" + language + ".xml", xml);
        _engine.Host.Context.GetSystem<ResourceManager>().Provider = provider;
        DeviceInfo.LanguageOverride = device;
        _engine.Load("Menu");
    }

    public ThreadLog Log => _engine.Log;
    public HeadlessHost Host => _engine.Host;

    public int Errors(string line) => Log.Count(LogLevel.Error, line);

    public void Dispose()
    {
        DeviceInfo.LanguageOverride = null;
        _engine.Dispose();
    }

    /// <summary>A language file with the given entries, in order.</summary>
    public static string File(params (string Key, string Text)[] entries) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<resources>\n"
        + string.Concat(entries.Select(e => $"  <string name=\"{System.Security.SecurityElement.Escape(e.Key)}\">{System.Security.SecurityElement.Escape(e.Text)}</string>\n"))
        + "</resources>\n";
}

/// <summary>Stands in for the UI label and the world-space text.</summary>
public sealed class FakeLabel : GameBehaviour, ILocalisedLabel
{
    public string Text { get; set; } = "";
    public int Writes;

    string ILocalisedLabel.Text
    {
        get => Text;
        set { Text = value; Writes++; }
    }
}
