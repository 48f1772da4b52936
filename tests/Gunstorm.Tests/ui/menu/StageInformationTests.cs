/*
 * Tests the stage panel's logic in StageInformationState without building its view. MenuFixture
 * records earlier wins, Open reads them and preselects a difficulty, and Rewards and Play then
 * work from the current choice, so Open comes first. The toast, scene load and sound are
 * delegates, which the tests replace with lists to see what was asked for. Play writes its result
 * to the static GameData.
 */
namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The stage panel: locks, ticks, the preselected difficulty, the rewards shown and Play.</summary>
[Collection(nameof(GameData))]
public sealed class StageInformationTests
{
    /// <summary>
    /// Strings hold one letter per difficulty, in enum order. With "N" won, Normal is ticked and
    /// Hard opens while Crazy stays shut: "UUL" and "T..".
    /// </summary>
    [Theory]
    [InlineData("", Difficulty.Normal, "ULL", "...")]
    [InlineData("N", Difficulty.Hard, "UUL", "T..")]
    [InlineData("NH", Difficulty.Crazy, "UUU", "TT.")]
    [InlineData("NHC", Difficulty.Crazy, "UUU", "TTT")]   // all won: Crazy, not a fourth difficulty
    public void Opening_preselects_the_highest_playable_difficulty(string won, Difficulty preselected, string unlocked, string ticks)
    {
        using var f = new MenuFixture();
        if (won.Length > 0) f.Won("1.3:" + won);
        var info = new StageInformationState();

        info.Open("1.3");

        Assert.Equal(preselected, info.selectingDifficulty);
        Assert.Equal(unlocked, string.Concat(Enum.GetValues<Difficulty>().Select(d => info.IsLocked(d) ? 'L' : 'U')));
        Assert.Equal(ticks, string.Concat(Enum.GetValues<Difficulty>().Select(d => info.IsTicked(d) ? 'T' : '.')));
        // Each won difficulty is one star, so the length of the won string is the expected count.
        Assert.Equal(won.Length, info.StarCount);
        Assert.True(info.CanStart);
    }

    [Fact]
    public void A_locked_difficulty_gives_the_toast_and_keeps_the_choice()
    {
        using var f = new MenuFixture();
        var toasts = new List<(string, ToastLength)>();
        var info = new StageInformationState { toast = (t, l) => toasts.Add((t, l)) };
        info.Open("1.1");

        // PressDifficulty respects the lock, unlike SelectDifficulty, which the tests below use to
        // force a choice.
        info.PressDifficulty(Difficulty.Hard);

        Assert.Equal(("COMPLETE PREVIOUS DIFFICULTY TO UNLOCK", ToastLength.Normal), Assert.Single(toasts));
        Assert.Equal(Difficulty.Normal, info.selectingDifficulty);
    }

    /// <summary>
    /// Whether the chosen difficulty was already won decides the list. A first win adds the
    /// completion coins into the list's coin entry: 500 + 150 = 650. A repeat gives coins alone:
    /// 150 + 100 = 250.
    /// </summary>
    [Theory]
    [InlineData("", Difficulty.Normal, "Coin:650 Gem:5")]     // first win: the first-time list, its coins + 50 × 3 completion
    [InlineData("N", Difficulty.Hard, "Coin:681 Gem:5")]      // 501 + 60 × 3
    [InlineData("N", Difficulty.Normal, "Coin:250")]          // repeat: the one coin reward, 50 × 3 + 100
    [InlineData("NH", Difficulty.Hard, "Coin:280")]           // 60 × 3 + 100, never the table's repeat list
    public void The_panel_shows_the_rewards_a_win_really_grants(string won, Difficulty chosen, string expected)
    {
        using var f = new MenuFixture();
        if (won.Length > 0) f.Won("1.3:" + won);
        var info = new StageInformationState();
        info.Open("1.3");

        // Open alone would not do: with "N" won it preselects Hard, and with "NH" Crazy, so the
        // repeat rows must step back to a won difficulty.
        info.SelectDifficulty(chosen);

        Assert.Equal(expected, string.Join(" ", info.Rewards().Select(r => $"{r.type}:{r.value}")));
    }

    [Fact]
    public void Play_hands_the_stage_to_the_play_scene_behind_the_loading_screen()
    {
        using var f = new MenuFixture();
        // With Normal won, Open preselects Hard, which is the difficulty Play must hand over
        // below.
        f.Won("1.1:N");
        var loads = new List<string>();
        var sounds = new List<string>();
        var info = new StageInformationState { loadScene = loads.Add, playSfx = sounds.Add };
        info.Open("1.1");
        // Starts from another mode, so the check shows that Play itself switches to Campaign.
        GameData.mode = GameMode.Survival;

        Assert.True(info.Play());

        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.Equal(("1.1", Difficulty.Hard), (GameData.currentStage.id, GameData.currentStage.difficulty));
        Assert.Equal(StaticValue.SCENE_GAME_PLAY, Assert.Single(loads));
        Assert.Equal(StaticValue.SOUND_SFX_START_MISSION, Assert.Single(sounds));
    }

    [Fact]
    public void Play_is_refused_above_the_highest_playable_difficulty()
    {
        using var f = new MenuFixture();
        var loads = new List<string>();
        var info = new StageInformationState { loadScene = loads.Add };
        info.Open("1.1");
        // Only SelectDifficulty gets past the lock. PressDifficulty would keep Normal, and Play
        // would then succeed.
        info.SelectDifficulty(Difficulty.Crazy);

        Assert.False(info.CanStart);
        Assert.False(info.Play());
        Assert.Empty(loads);
        // A refusal must come before the stage is written, not just before the scene load.
        Assert.Null(GameData.currentStage);
    }
}
