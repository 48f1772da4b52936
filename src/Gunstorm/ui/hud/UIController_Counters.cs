using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class UIController
{
    /// <summary>Seconds the "go" arrow stays up.</summary>
    public const float ArrowGoDuration = 3f;

    public string textGameTime = "00:00";
    public string textCoinCollected = "0";
    public string textLevelRambo = "Lv: 0";
    public string textSpecialGunAmmo = "";
    /// <summary>Shown with the normal gun (endless rounds) instead of the ammunition count.</summary>
    public bool infinityAmmoSymbol = true;
    public string textNumberOfGrenade = "x0";
    public string textCooldownGrenade = "";
    public float imageCooldownGrenade;
    public bool imageCooldownGrenadeShown;
    /// <summary>The soldier's health bar fill, 0..1.</summary>
    public float hpPlayer = 1f;
    public bool arrowGoRight, arrowGoLeft;
    /// <summary>The soldier icon's x on the progress track (0..184) and where it is heading.</summary>
    public float iconRamboMapProgress, mapProgressTarget;

    private float _arrowTimeLeft;

    public void UpdateCoinCollectedText(int value)
    {
        textCoinCollected = HudText.Number(value);
        Changed();
    }

    /// <summary>The normal gun shows the infinity symbol; the special or picked-up gun its rounds left.</summary>
    public void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo)
    {
        infinityAmmoSymbol = isUsingNormalGun;
        textSpecialGunAmmo = isUsingNormalGun ? "" : HudText.Count(specialAmmo);
        Changed();
    }

    /// <summary>The soldier's own ammunition text: "x{0:n0}" for the special or picked-up gun, null for the normal gun.</summary>
    public void SetAmmoText(string? ammoText)
    {
        infinityAmmoSymbol = ammoText == null;
        textSpecialGunAmmo = ammoText ?? "";
        Changed();
    }

    public void UpdateGrenadeText(int count)
    {
        textNumberOfGrenade = HudText.Count(count);
        Changed();
    }

    /// <summary>The grenade cooldown's grey-out fill and seconds left; a null text ends the cooldown look.</summary>
    public void UpdateGrenadeCooldown(float fill, string? text)
    {
        imageCooldownGrenade = HudText.Fill(fill);
        textCooldownGrenade = text ?? "";
        Changed();
    }

    public void UpdateGameTime(int min, int second)
    {
        textGameTime = HudText.GameTime(min, second);
        Changed();
    }

    public void UpdatePlayerHpBar(float percent)
    {
        hpPlayer = HudText.Fill(percent);
        Changed();
    }

    /// <summary>The soldier icon glides toward its new place at a steady speed instead of jumping.</summary>
    public void UpdateMapProgress(float percent)
    {
        mapProgressTarget = HudText.MapProgressTarget(percent);
    }

    /// <summary>Shows the arrow pointing on (right or left) for three seconds.</summary>
    public void ShowArrowGo(bool isRight)
    {
        arrowGoRight = isRight;
        arrowGoLeft = !isRight;
        _arrowTimeLeft = ArrowGoDuration;
        Changed();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (iconRamboMapProgress != mapProgressTarget)
        {
            float step = HudText.MapProgressSpeed * dt;
            float gap = mapProgressTarget - iconRamboMapProgress;
            iconRamboMapProgress = MathF.Abs(gap) <= step ? mapProgressTarget : iconRamboMapProgress + MathF.Sign(gap) * step;
            Changed();
        }
        if (_arrowTimeLeft > 0f)
        {
            _arrowTimeLeft -= dt;
            if (_arrowTimeLeft <= 0f)
            {
                arrowGoRight = arrowGoLeft = false;
                Changed();
            }
        }
    }
}
