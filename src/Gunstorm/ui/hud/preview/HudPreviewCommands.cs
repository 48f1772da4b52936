/*
 * Turns the "hud" console command into state changes on the live UIController: the first argument
 * picks a case and the second is an optional value. Most cases call Play first, which closes the
 * booster panel and starts play if it is not yet running, and then set up one panel or counter;
 * HudView reads that state and draws it in its LateUpdate. The cases that show the booster panel
 * skip Play, since it would close the panel again. Steps that must wait for some frames to pass go
 * through HudPreviewDelay.
 */
using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Debugging;

namespace Gunstorm;

/// <summary>
/// The "hud" console command: opens each panel of the HUD the way the fight would, so every screen can be
/// seen (and captured with shot --run "hud win") without playing up to it.
/// </summary>
public static class HudPreviewCommands
{
    /// <summary>
    /// Repeats the case labels of the switch in Hud, as does the help text of the command
    /// attribute, so a new action has to be added in all three places.
    /// </summary>
    public const string Usage = "Use 'hud play', 'hud booster', 'hud pause', 'hud win [0-2]', 'hud lose', 'hud saveme', 'hud combo N', 'hud boss', 'hud coins N', 'hud gun ID', 'hud pick TYPE', 'hud special [ID]', 'hud hurt', 'hud skill' or 'hud mission'.";

    /// <summary>
    /// Actions parse the value themselves, so a missing or unreadable one gives a default instead
    /// of an error.
    /// </summary>
    [ConsoleCommand("hud", "In-fight HUD: 'hud play' starts play, then 'hud booster|pause|win [0-2]|lose|saveme|combo N|boss|coins N|gun ID|pick TYPE|special [ID]|hurt|skill|mission' open each part.")]
    private static ConsoleResult Hud(string action, string value = "")
    {
        var hud = UIController.Current;
        if (hud == null) return ConsoleResult.Error("This scene has no HUD.");
        // Runs ahead of every action, even an unknown one, so Begin is called again on each
        // command.
        hud.Begin();
        switch (action)
        {
            case "play":
                Play(hud);
                return ConsoleResult.Ok("Playing");
            case "booster":
                if (!hud.hudSelectBooster.IsOpen) hud.hudSelectBooster.Open();
                return ConsoleResult.Ok("Booster selection open");
            case "pick":
                if (!hud.hudSelectBooster.IsOpen) hud.hudSelectBooster.Open();
                // No value means type 0. The cast accepts any integer, so the null test below is
                // what reports a card that was not found.
                var card = hud.hudSelectBooster.Card((BoosterType)Number(value, 0));
                if (card == null) return ConsoleResult.Error("No such booster card.");
                card.Select();
                return ConsoleResult.Ok("Booster tapped");
            case "special":
                // The gun goes into the profile before the panel opens, so it is already there for
                // the panel to read.
                EquipSpecialGun(Number(value, StaticValue.GUN_ID_SPREAD));
                hud.hudSelectBooster.Open();
                return ConsoleResult.Ok("Special gun equipped");
            case "pause":
                Play(hud);
                // Play's own delayed step lifts the pause after 2 frames, so by frame 20 the fight
                // is running. CanOpen is asked when the step runs, not when it is queued, because
                // the state can change in between.
                HudPreviewDelay.After(20, () => { if (hud.hudPause.CanOpen) hud.hudPause.Open(); });
                return ConsoleResult.Ok("Pausing");
            case "win":
                Play(hud);
                // "win 2" swaps in a stage with the same id and difficulty 2 before the win screen
                // opens; with no stage set the id is "1.1". An empty value, or one outside 0 to 2,
                // leaves the current stage alone.
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int d) && d >= 0 && d <= 2)
                    GameData.currentStage = new StageData { id = GameData.currentStage?.id ?? "1.1", difficulty = (Difficulty)d };
                hud.hudWin.Open(SampleRewards());
                return ConsoleResult.Ok("Win screen open");
            case "lose":
                Play(hud);
                hud.hudLose.Open();
                return ConsoleResult.Ok("Lose screen open");
            case "saveme":
                Play(hud);
                hud.game.SetActiveAllUnits(false);
                hud.hudSaveMe.Open(0.62f);
                return ConsoleResult.Ok("Revive offer open");
            case "combo":
                Play(hud);
                hud.hudComboKill.UpdateComboKills(Number(value, 7));
                return ConsoleResult.Ok("Combo shown");
            case "boss":
                Play(hud);
                hud.hudBoss.WarningBoss();
                hud.hudBoss.SetIconBoss(1000);
                hud.hudBoss.UpdateHP(0.72f);
                return ConsoleResult.Ok("Boss bar shown");
            case "coins":
                Play(hud);
                hud.UpdateCoinCollectedText(Number(value, 1250));
                return ConsoleResult.Ok("Coins set");
            case "gun":
                Play(hud);
                hud.hudGunDrop.Open(Number(value, StaticValue.GUN_ID_SPREAD));
                return ConsoleResult.Ok("Gun pop-up open");
            case "hurt":
                Play(hud);
                // Setting the bar only stores its fill, so the alarm and the flash are asked for
                // separately.
                hud.UpdatePlayerHpBar(0.22f);
                hud.SetLowHpAlarm(true);
                hud.FlashTakeDamage();
                return ConsoleResult.Ok("Low health");
            case "skill":
                Play(hud);
                hud.SetSkillIcon(Number(value, 0));
                hud.EnableSkill(false);
                hud.SetCooldownSkill(0.35f);
                hud.SetTextCooldownSkill(6.5f);
                return ConsoleResult.Ok("Skill cooling down");
            case "mission":
                Play(hud);
                hud.missionStart.Show();
                return ConsoleResult.Ok("Mission banner shown");
            default:
                return ConsoleResult.Error(Usage);
        }
    }

    /// <summary>Closes the booster panel as its start button would and puts the soldier in play, once.</summary>
    private static void Play(UIController hud)
    {
        if (hud.hudSelectBooster.IsOpen) hud.hudSelectBooster.ClosePowerUpAndStartGame();
        // Later calls stop here and keep what earlier commands set: after "hud coins 500", "hud
        // pause" does not put the coins back to 340.
        if (hud.panelIngameUI) return;
        // The range's soldier was in play before the panel opened; in a stage he arrives after it, and the
        // stage flow unpauses the fight.
        hud.SetAutoFireBtnInteractable(true);
        // The game controller pauses the fight when it starts, which would undo an unpause made
        // right now. Whether it exists is also checked only when the step runs.
        HudPreviewDelay.After(2, () => { if (GameController.Exists) GameController.Instance.IsPaused = false; });
        hud.OnGameStart();
        hud.missionStart.Hide();
        // Sample readings for the counters. The map progress only sets a target, so the icon
        // glides there over the next frames.
        hud.UpdateGameTime(1, 24);
        hud.UpdateCoinCollectedText(340);
        hud.UpdateMapProgress(0.38f);
        hud.ShowArrowGo(true);
    }

    /// <summary>Gives the player the special gun half empty and equips it, so the refill panel has something to fill.</summary>
    private static void EquipSpecialGun(int id)
    {
        var guns = GameData.playerGuns;
        if (guns == null || ProfileManager.userProfile == null) return;
        // A gun already in the table keeps its level and ammo; only a missing one is added, with
        // 30 rounds.
        if (!guns.ContainsKey(id)) guns[id] = new PlayerGunData { id = id, level = 1, ammo = 30 };
        ProfileManager.userProfile.gunSpecialId.Set(id);
    }

    /// <summary>
    /// Gives the fallback for empty text, for text that is not a whole number such as "1.5", and
    /// for numbers too large for an int. Negative numbers pass through.
    /// </summary>
    private static int Number(string text, int fallback) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : fallback;

    private static List<RewardData> SampleRewards() => new()
    {
        new RewardData(RewardType.Coin, 1450),
        new RewardData(RewardType.Gem, 5),
        new RewardData(RewardType.Exp, 120),
    };
}
