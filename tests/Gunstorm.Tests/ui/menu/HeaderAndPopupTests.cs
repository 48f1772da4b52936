namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The header's bar and counters, and the pop-up layer's texts, buttons and sounds.</summary>
[Collection(nameof(GameData))]
public sealed class HeaderAndPopupTests
{
    private static _StaticRankData Ranks() => new()
    {
        new StaticRankData { level = 1, exp = 0 },
        new StaticRankData { level = 2, exp = 100 },
        new StaticRankData { level = 3, exp = 300 },
    };

    [Theory]
    [InlineData(0, 1, 15f)]        // never thinner than 15
    [InlineData(10, 1, 15f)]
    [InlineData(50, 1, 73.5f)]     // real division: half way is half the bar
    [InlineData(99, 1, 145.53f)]
    [InlineData(150, 2, 73.5f)]    // total experience over the next level's total
    [InlineData(900, 2, 147f)]     // never wider than 147
    [InlineData(0, 3, 147f)]       // the last level shows a full bar
    public void The_experience_bar_width(int exp, int level, float width)
    {
        Assert.Equal(width, HeaderMath.BarWidth(exp, level, Ranks()), 2);
    }

    [Theory]
    [InlineData(true, 1500, "+1,500")]
    [InlineData(false, 30, "-30")]
    public void Change_texts_carry_their_sign_and_thousands(bool receive, int value, string text)
    {
        Assert.Equal(text, HeaderMath.Change(receive, value));
    }

    [Theory]
    [InlineData(PopupType.YesNo, true, true, false)]
    [InlineData(PopupType.Ok, false, false, true)]
    public void A_notice_shows_its_buttons_upper_cases_and_plays_the_dialog_sound(PopupType type, bool yes, bool no, bool ok)
    {
        var sounds = new List<(string, float)>();
        var popup = new PopupState { playSfx = (n, db) => sounds.Add((n, db)) };

        popup.Show("Buy <color=yellow>10</color> gems?", "Confirm", type);

        Assert.Equal((yes, no, ok), (popup.btnYes, popup.btnNo, popup.btnOk));
        Assert.Equal("BUY <color=yellow>10</color> GEMS?", popup.content);
        Assert.Equal("CONFIRM", popup.title);
        Assert.Equal((StaticValue.SOUND_SFX_SHOW_DIALOG, -20f), Assert.Single(sounds));
    }

    [Theory]
    [InlineData(ToastLength.Normal, "toast_message")]
    [InlineData(ToastLength.Long, "toast_message_long")]
    public void Toasts_play_their_animation(ToastLength length, string animation)
    {
        var popup = new PopupState();
        popup.ShowToastMessage("Reward claimed", length);
        Assert.Equal(("REWARD CLAIMED", animation), (popup.toastText, popup.toastAnimation));
    }

    [Fact]
    public void The_reward_popup_has_its_title_default_text_and_only_ok()
    {
        var sounds = new List<string>();
        var popup = new PopupState { playSfx = (n, _) => sounds.Add(n) };

        popup.ShowReward(new List<RewardData> { new(RewardType.Gem, 10) });

        // No language is loaded here, so the keys come back marked as missing; the keys are what matters.
        Assert.Contains("CONGRATULATIONS", popup.title);
        Assert.Contains("YOU'VE_GOT_REWARDS!", popup.rewardContent);
        Assert.Equal((false, false, true, true), (popup.btnYes, popup.btnNo, popup.btnOk, popup.isRewardShown));
        Assert.Equal(StaticValue.SOUND_SFX_GET_REWARD, Assert.Single(sounds));
    }

    [Fact]
    public void An_answer_may_open_the_next_notice()
    {
        var popup = new PopupState();
        int noes = 0;
        popup.Show("first", "", PopupType.YesNo, yes: () => popup.Show("second", "", PopupType.Ok), no: () => noes++);

        popup.Yes();

        Assert.True(popup.isNoticeShown);   // closing the first one did not close the second
        Assert.Equal("SECOND", popup.content);
        popup.No();
        Assert.Equal(0, noes);              // the first notice's No went with it
    }
}
