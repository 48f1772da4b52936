using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// Decides, when its object starts, whether a calendar day has begun since the player was last seen, on the
/// device's local calendar. On a new day it stores today, refills the tournament tickets, moves the daily gift
/// on and posts <see cref="EventID.NewDay"/> with today's date; in every case it then posts
/// <see cref="EventID.CheckTimeNewDayDone"/>.
/// </summary>
/// <remarks>
/// A device clock set back in time gives a negative count of hours, so no new day is seen until the local date
/// has passed the stored one by a full day.
/// </remarks>
public sealed class DailyChecker : GameBehaviour
{
    public const int LastDailyGiftDay = 7;
    public const double HoursInDay = 24d;

    /// <summary>The check has run for this object.</summary>
    public bool alreadyCheck;

    protected override void Start() => CheckNewDay();

    public void CheckNewDay()
    {
        if (alreadyCheck) return;
        alreadyCheck = true;

        var profile = ProfileManager.UserProfile;
        // Stored like the default date: a plain calendar date, no time zone attached.
        var today = DateTime.SpecifyKind(App.Now.Date, DateTimeKind.Unspecified);
        DebugCustom.Log("CurrentDate " + TimeText.Of(today));
        DateTime last = profile.dateLastLogin;
        double hours = (today - last).TotalHours;
        DebugCustom.Log("LastDate " + TimeText.Of(last) + " TimeNow " + TimeText.Of(hours));

        if (hours >= HoursInDay)
        {
            profile.dateLastLogin.Set(today);
            GameData.playerResources?.ResetTicketNewday();
            AdvanceDailyGift(profile);
            // The date and the gift flags are plain entries; flush them with the tickets before anyone reacts.
            ProfileManager.SaveAll();
            EventDispatcher.Instance.PostEvent(EventID.NewDay, this, today);
        }
        EventDispatcher.Instance.PostEvent(EventID.CheckTimeNewDayDone, this);
    }

    /// <summary>After a collected seventh day the gift cycle starts again; either way today's gift is not yet taken.</summary>
    private static void AdvanceDailyGift(UserProfile profile)
    {
        if (profile.getDailyGiftDay >= LastDailyGiftDay && profile.isReceivedDailyGiftToday)
        {
            profile.getDailyGiftDay.Set(1);
            profile.isPassFirstWeek.Set(true);
        }
        profile.isReceivedDailyGiftToday.Set(false);
    }
}
