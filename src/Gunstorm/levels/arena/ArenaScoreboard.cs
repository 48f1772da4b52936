using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The range's stand-in for the fight HUD: it listens to the soldier's streak and hit events, shows the kill
/// streak under the weapon name and, as the HUD does, posts the streak's time-out when no kill follows for
/// <see cref="ComboSeconds"/>. Listening also keeps those events from reaching an empty bus.
/// </summary>
public sealed class ArenaScoreboard : GameBehaviour
{
    public const float ComboSeconds = 2f;
    public const int CachedStreaks = 200;
    public const string StreakFormat = "{0} KILL STREAK";

    public ScreenTextMesh? label;
    public int streak, criticalHits, grenadeKills, meleeKills, specialGunKills;
    public float streakEndsAt = float.PositiveInfinity;

    private static string[]? streakTexts;

    private static string[] MakeStreakTexts()
    {
        var texts = new string[CachedStreaks];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, StreakFormat, i);
        return texts;
    }

    protected override void Awake()
    {
        // The texts are made with the board, not at the first streak of the fight.
        streakTexts ??= MakeStreakTexts();
        this.RegisterListener(EventID.GetComboKill, (_, p) => { if (p is int n) OnStreak(n); });
        this.RegisterListener(EventID.GetComboKillBySpecialGun, (_, _) => { });
        this.RegisterListener(EventID.GetCriticalHit, (_, _) => criticalHits++);
        this.RegisterListener(EventID.KillEnemyBySpecialGun, (_, _) => specialGunKills++);
        this.RegisterListener(EventID.KillEnemyByGrenade, (_, _) => grenadeKills++);
        this.RegisterListener(EventID.KillEnemyByKnife, (_, _) => meleeKills++);
        this.RegisterListener(EventID.GrenadeKillEnemyAtOnce, (_, _) => { });
        this.RegisterListener(EventID.UseGrenade, (_, _) => { });
    }

    private void OnStreak(int count)
    {
        streak = count;
        streakEndsAt = Time.GameTime + ComboSeconds;
        if (label == null) return;
        label.Text = count < CachedStreaks && streakTexts != null ? streakTexts[count] : string.Format(CultureInfo.InvariantCulture, StreakFormat, count);
        label.Color = new Color(1f, 0.82f, 0.3f, 1f);
    }

    protected override void Update()
    {
        if (Time.GameTime < streakEndsAt) return;
        streakEndsAt = float.PositiveInfinity;
        streak = 0;
        if (label != null) label.Text = "";
        this.PostEvent(EventID.TimeOutComboKill);
    }

    /// <summary>The streak line, under the weapon name and its hint.</summary>
    public static ScreenTextMesh CreateLabel()
    {
        return ArenaLettering.Label("Streak Label", new Vector3(24f, 606f, 0f), 26f, TextAlignment.Left, 2f);
    }
}
