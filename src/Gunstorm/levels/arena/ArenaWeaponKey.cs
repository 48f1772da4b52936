using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The firing range's weapon key: Tab or the pad's right-stick click puts the next of the 23 weapons in the
/// soldier's hands and names it on screen. Guns come with a full magazine; with a grenade selected the fire
/// button throws it; with a melee weapon selected the fire button strikes.
/// </summary>
public sealed class ArenaWeaponKey : GameBehaviour
{
    public const string LabelFormat = "{0}   <color=#ffd24dff>{1}/{2}</color>";
    public const string Hint = "Tab / R-stick: next weapon";
    public const int MagazineSize = 9999;

    public Rambo? soldier;
    public ScreenTextMesh? label;
    public int index = -1;
    /// <summary>Keeps the fire button held (the console's "arena fire"); a grenade is thrown each second.</summary>
    public bool holdFire;
    public float nextThrow;

    /// <summary>The label of each stop, made once, so a switch writes no new text.</summary>
    public static readonly string[] Labels = MakeLabels();

    private static string[] MakeLabels()
    {
        var all = ArenaLoadout.All;
        var labels = new string[all.Length];
        for (int i = 0; i < all.Length; i++)
            labels[i] = string.Format(CultureInfo.InvariantCulture, LabelFormat, all[i].Name, i + 1, all.Length);
        return labels;
    }

    private readonly Dictionary<int, ISoldierGun> guns = new();
    private readonly Dictionary<int, ISoldierMelee> melees = new();

    public ArenaWeapon Current => ArenaLoadout.All[index < 0 ? 0 : index];

    // After the input relay and before the soldier, so a press acts in the same frame.
    public override int ExecutionOrder => -90;

    protected override void Update()
    {
        if (soldier == null) return;
        if (ArenaLeave.Stopped) return;   // the leave question has the keys
        if (index < 0) Select(0);
        if (Input.GetKeyDown(Key.Tab) || Input.Manager.GetPadButtonDown(GamepadButton.RightStick)) Next();
        if (Current.Kind == ArenaWeaponKind.Grenade && Input.GetButtonDown(SoldierInputRelay.ButtonFire))
            this.PostEvent(EventID.ClickButtonThrowGrenade);
        if (holdFire) HoldFire();
    }

    private static readonly object Pressed = true;

    /// <summary>Holds the fire button from now on, as a press would (beam guns switch on with the press).</summary>
    public void PressFire()
    {
        holdFire = true;
        this.PostEvent(EventID.ClickButtonShoot, Pressed);
    }

    private static readonly object Released = false;

    /// <summary>Lets go of the held fire button, as a release would (beam guns switch off with it).</summary>
    public void ReleaseFire()
    {
        holdFire = false;
        if (soldier != null) soldier.isFiring = false;
        this.PostEvent(EventID.ClickButtonShoot, Released);
    }

    private void HoldFire()
    {
        if (Current.Kind != ArenaWeaponKind.Grenade)
        {
            soldier!.isFiring = true;
            return;
        }
        if (Time.GameTime < nextThrow) return;
        nextThrow = Time.GameTime + 1f;
        this.PostEvent(EventID.ClickButtonThrowGrenade);
    }

    public void Next() => Select(ArenaLoadout.Next(index < 0 ? 0 : index));

    /// <summary>Puts the weapon of stop <paramref name="stop"/> in the soldier's hands.</summary>
    public void Select(int stop)
    {
        if (soldier == null) return;
        index = stop;
        var w = ArenaLoadout.All[stop];
        soldier.currentWeapon?.SetVisible(false);
        soldier.isFiring = false;
        switch (w.Kind)
        {
            case ArenaWeaponKind.Gun:
                var gun = Gun(w.Id);
                soldier.Equip(gun, null, null, 0);
                break;
            case ArenaWeaponKind.Grenade:
                soldier.Equip(null, null, null, MagazineSize);
                soldier.grenadeId = w.Id;
                break;
            default:
                soldier.Equip(null, null, Melee(w.Id), 0);
                soldier.SwitchWeapon(WeaponType.MeleeWeapon);
                break;
        }
        if (label != null) label.Text = Labels[stop];
    }

    private ISoldierGun? Gun(int id)
    {
        if (!guns.TryGetValue(id, out var gun))
        {
            gun = soldier!.armoury.CreateGun(id, 1, soldier);
            if (gun == null) return null;
            guns[id] = gun;
        }
        gun.Ammo = MagazineSize;
        return gun;
    }

    private ISoldierMelee? Melee(int id)
    {
        if (!melees.TryGetValue(id, out var melee))
        {
            melee = soldier!.armoury.CreateMelee(id, 1, soldier);
            if (melee == null) return null;
            melees[id] = melee;
        }
        return melee;
    }

    /// <summary>The on-screen name of the weapon in hand, top left, in the loading screen's lettering.</summary>
    public static ScreenTextMesh CreateLabel()
    {
        var t = ArenaLettering.Label("Weapon Label", new Vector3(24f, 676f, 0f), 34f, TextAlignment.Left, 2.4f);
        t.Color = new Color(1f, 1f, 1f);
        ArenaLettering.Hint(t, "Weapon Hint", new Vector3(2f, -34f, 0f), Hint, TextAlignment.Left);
        return t;
    }
}
