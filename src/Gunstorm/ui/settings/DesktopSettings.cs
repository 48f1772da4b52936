using Gunstorm.Engine;
using Kelp.Sdk.PrefsHelper;
using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>How hard the camera shakes on explosions and heavy hits.</summary>
public enum ScreenShakeLevel
{
    Off = 0,
    Reduced = 1,
    Full = 2,
}

/// <summary>
/// The options a desktop player expects that the phone game never had: fullscreen and the strength of the
/// screen shake. They live in one sealed profile entry of their own, "desktop_settings", holding JSON such as
/// {"fullscreen":true,"screenShake":1}; a missing or damaged entry reads as windowed with full shake.
/// </summary>
public sealed class DesktopSettings
{
    public const string EntryKey = "desktop_settings";
    public const float ReducedShake = 0.4f;

    public bool fullscreen;
    public ScreenShakeLevel screenShake = ScreenShakeLevel.Full;

    /// <summary>Set by the desktop host: switches the window to fullscreen (true) or back.</summary>
    public static Action<bool>? ApplyFullscreen;

    /// <summary>Set by the desktop host: whether the window is fullscreen now (F11 and Alt+Enter switch it too).</summary>
    public static Func<bool>? QueryFullscreen;

    private static bool appliedAtStart;

    /// <summary>Puts the window in the stored mode once per run, when the menu first opens.</summary>
    public static void ApplyStoredOnce()
    {
        if (appliedAtStart || ApplyFullscreen == null) return;
        appliedAtStart = true;
        if (Current.fullscreen) ApplyFullscreen(true);
    }

    /// <summary>Takes over a switch made with the keys, so the settings show the window as it is.</summary>
    public void SyncWithWindow()
    {
        if (QueryFullscreen == null) return;
        bool now = QueryFullscreen();
        if (now == fullscreen) return;
        fullscreen = now;
        Save();
    }

    [ThreadStatic] private static DesktopSettings? current;

    /// <summary>The settings of this run, read from the profile on first use.</summary>
    public static DesktopSettings Current => current ??= Load();

    /// <summary>What the camera multiplies a shake by.</summary>
    public static float ShakeScale => Current.screenShake switch
    {
        ScreenShakeLevel.Off => 0f,
        ScreenShakeLevel.Reduced => ReducedShake,
        _ => 1f,
    };

    public static void Forget() => current = null;

    private static StringProfileData? Entry()
    {
        if (ProfileManager.dataEncryption == null || ProfileManager.Store == null) return null;
        return new StringProfileData(EntryKey, "", ProfileManager.dataEncryption, ProfileManager.Store);
    }

    public static DesktopSettings Load()
    {
        string? text = Entry()?.data;
        if (string.IsNullOrEmpty(text)) return new DesktopSettings();
        try
        {
            var read = JsonConvert.DeserializeObject<DesktopSettings>(text) ?? new DesktopSettings();
            if (!Enum.IsDefined(read.screenShake)) read.screenShake = ScreenShakeLevel.Full;
            return read;
        }
        catch (JsonException)
        {
            Log.Warning("[DesktopSettings] Unreadable entry, using the defaults");
            return new DesktopSettings();
        }
    }

    public void Save()
    {
        var entry = Entry();
        if (entry == null) return;
        entry.Set(JsonConvert.SerializeObject(this));
        ProfileManager.SaveAll();
    }

    public void SetFullscreen(bool on)
    {
        fullscreen = on;
        Save();
        ApplyFullscreen?.Invoke(on);
    }

    /// <summary>Off → Reduced → Full → Off.</summary>
    public void CycleShake()
    {
        screenShake = (ScreenShakeLevel)(((int)screenShake + 1) % 3);
        Save();
    }
}
