/*
 * Lets someone at the console drive the firing range: the action word picks a branch, and the
 * second argument is read as a weapon, a number or an animation name to suit it. The branches act
 * on the ArenaWeaponKey and soldier that ArenaScene.BuildYard publishes, so the range has to be
 * built first. Find turns typed text into an index of ArenaLoadout.All, and Pose takes the soldier
 * over to show one animation.
 */
using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Debugging;

namespace Gunstorm;

/// <summary>Console commands of the firing range, for trying a weapon hands-free (and for screenshots).</summary>
public static class ArenaCommands
{
    [ConsoleCommand("arena", "Firing range: 'arena fire WEAPON' holds fire with a weapon (name or id), 'arena stop' lets go, 'arena next' cycles, 'arena at X' puts the soldier at x = X, 'arena pose ANIMATION' holds one of his animations.")]
    private static ConsoleResult Arena(string action, string weapon = "")
    {
        var key = ArenaScene.WeaponKey;
        // The static key can outlive the scene that made it, so a null check alone is not enough.
        if (key == null || !key.GameObject.IsAlive) return ConsoleResult.Error("The firing range is not open.");
        switch (action)
        {
            case "fire":
                int stop = Find(weapon);
                if (stop < 0) return ConsoleResult.Error($"No weapon '{weapon}' in the firing range.");
                // Reached only after the lookup succeeded, so a mistyped name leaves the current
                // weapon and trigger alone.
                key.Select(stop);
                key.PressFire();
                return ConsoleResult.Ok("Holding fire with " + ArenaLoadout.All[stop].Name);
            case "stop":
                key.ReleaseFire();
                return ConsoleResult.Ok("Fire released");
            case "at":
                if (!float.TryParse(weapon, NumberStyles.Float, CultureInfo.InvariantCulture, out float x))
                    return ConsoleResult.Error("Use 'arena at X' with a number.");
                var soldier = key.soldier;
                if (soldier == null) return ConsoleResult.Error("The firing range has no soldier.");
                var p = soldier.Transform.Position;
                // Kept half a unit inside both margins, so x runs from -8.5 to 21.5: 'arena at 40'
                // lands at 21.5.
                soldier.Transform.Position = new System.Numerics.Vector3(Math.Clamp(x, ArenaScene.Left + 0.5f, ArenaScene.Right - 0.5f), p.Y, p.Z);
                return ConsoleResult.Ok("Soldier at " + x.ToString("0.##", CultureInfo.InvariantCulture));
            case "pose":
                return Pose(key.soldier, weapon);
            case "next":
                key.Next();
                return ConsoleResult.Ok(key.Current.Name);
            default:
                return ConsoleResult.Error("Use 'arena fire WEAPON', 'arena stop', 'arena next' or 'arena at X'.");
        }
    }

    /// <summary>Stops the soldier's own control and loops one animation of his rig, to look at it.</summary>
    private static ConsoleResult Pose(Rambo? soldier, string animation)
    {
        var rig = soldier?.skeletonAnimation;
        if (soldier == null || rig is not { IsValid: true }) return ConsoleResult.Error("The soldier has no rig.");
        // Checked before anything is changed, so an unknown name leaves him under control.
        if (rig.SkeletonData!.FindAnimation(animation) == null) return ConsoleResult.Error($"The soldier has no animation '{animation}'.");
        soldier.Enabled = false;
        var state = rig.AnimationState;
        state.ClearTracks();
        state.SetAnimation(0, animation, true);
        return ConsoleResult.Ok("Posing " + animation);
    }

    /// <summary>The stop of a weapon by its id or its name (case and spaces ignored), or -1.</summary>
    public static int Find(string weapon)
    {
        var all = ArenaLoadout.All;
        // A number is matched against Id, not position, and never falls through to the names. If
        // two kinds share an id the earlier stop wins, and guns come first.
        if (int.TryParse(weapon, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            for (int i = 0; i < all.Length; i++) if (all[i].Id == id) return i;
            return -1;
        }
        string wanted = Squash(weapon);
        for (int i = 0; i < all.Length; i++) if (Squash(all[i].Name) == wanted) return i;
        return -1;
    }

    /// <summary>
    /// Hyphens go as well as spaces, so 'scar h' and 'SCAR-H' both become 'scarh'.
    /// </summary>
    private static string Squash(string s) => s.Replace(" ", "").Replace("-", "").ToLowerInvariant();
}
