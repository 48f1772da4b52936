/*
 * Covers the components that translate the text of a label on their own game object. Labelled
 * builds such an object around a FakeLabel, the test sets any parts, and stepping the host runs
 * the frames in which the components work. LocalisedUIText and LocalisedUpdate look at the label
 * each frame and ignore unknown text silently, LocalisedString translates once and reports a miss,
 * and CustomLocalization joins three parts and writes again when one changes. The English file in
 * _scope supplies the texts.
 */
using Gunstorm.Engine;
using L = Gunstorm.Localisation;

namespace Gunstorm.Tests.Localisation;

[Collection(nameof(DeviceLanguageCollection))]
public class LocalisedLabelTests : IDisposable
{
    /// <summary>
    /// The texts differ from their keys, so a translation is visible. "chain" translates to
    /// "Level", which is itself a key, for the two-step test.
    /// </summary>
    private readonly LanguageScope _scope = new(SystemLanguage.English, ("English", LanguageScope.File(
        ("Use", "Spend"), ("gems", "Gems"), ("coins", "Coins"), ("Level", "Lv."), ("chain", "Level"))));

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The label is added and filled before the component, so the component finds both whenever it
    /// first looks.
    /// </summary>
    private static (T Component, FakeLabel Label) Labelled<T>(string text) where T : Component, new()
    {
        var go = new GameObject("Label");
        var label = go.AddComponent<FakeLabel>();
        // Uses the public property, which does not raise Writes; only writes through
        // ILocalisedLabel are counted.
        label.Text = text;
        return (go.AddComponent<T>(), label);
    }

    [Fact]
    public void A_UI_label_showing_a_key_is_translated_each_frame_and_plain_text_is_left_silently()
    {
        var (_, keyed) = Labelled<LocalisedUIText>("Level");
        var (_, plain) = Labelled<LocalisedUpdate>("Score 100");
        _scope.Host.Step();
        Assert.Equal("Lv.", keyed.Text);
        Assert.Equal("Score 100", plain.Text);

        plain.Text = "gems";    // set to a key later: translated on the next frame
        _scope.Host.Step();

        Assert.Equal("Gems", plain.Text);
        // "Lv." is not a key, so the second frame leaves it alone.
        Assert.Equal("Lv.", keyed.Text);
        Assert.DoesNotContain(_scope.Log.Memory.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_translation_that_is_itself_a_key_is_translated_again_on_the_next_frame()
    {
        // Each frame makes one lookup, so "chain" becomes "Level" in the first frame and "Lv." in
        // the second.
        var (_, label) = Labelled<LocalisedUIText>("chain");

        _scope.Host.Step();
        Assert.Equal("Level", label.Text);
        _scope.Host.Step();
        Assert.Equal("Lv.", label.Text);
    }

    [Theory]
    [InlineData("Use", "Spend", 0)]
    [InlineData("Press start", "Press start", 1)]
    public void A_world_space_text_is_translated_once_when_it_starts_and_a_miss_is_reported(string text, string shown, int errors)
    {
        var (_, label) = Labelled<LocalisedString>(text);

        // Three frames run, yet the missing text is reported only once, because this component
        // does not look again after its start.
        _scope.Host.Step(3);

        Assert.Equal(shown, label.Text);
        Assert.Equal(errors, _scope.Errors("Unknown string: '" + text + "'"));
    }

    [Fact]
    public void The_composed_label_joins_the_translated_parts_and_the_gems_and_coins_caption()
    {
        var (custom, label) = Labelled<CustomLocalization>("");
        custom.beforeText = "Use";
        // This special value is replaced by a caption built from the translations of "gems" and
        // "coins", each in its own colour.
        custom.middleText = CustomLocalization.GemsAndCoinsText;
        custom.afterText = "to unlock";

        _scope.Host.Step();

        Assert.Equal("Spend <color=cyan>Gems</color> & <color=#8B9218FF>Coins</color> to unlock", label.Text);
    }

    [Theory]
    [InlineData("Level", "gems", "coins", "Lv. Gems Coins")]
    [InlineData("x", "y", "z", "x y z")]
    [InlineData("", "Use", "", " Spend ")]
    [InlineData("^Use", "gems", "Level", "^Use Gems Lv.")]   // a part that looks caret-marked is still only plain text
    public void Each_part_is_its_translation_or_the_part_itself(string before, string middle, string after, string expected)
    {
        // Parts are joined by single spaces even when empty, so "", "Use", "" gives " Spend " with
        // a space at both ends.
        var (custom, label) = Labelled<CustomLocalization>("");
        custom.beforeText = before;
        custom.middleText = middle;
        custom.afterText = after;

        _scope.Host.Step();

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void The_composed_label_is_rebuilt_when_a_part_changes_and_a_plain_part_is_reported_once_not_every_frame()
    {
        var (custom, label) = Labelled<CustomLocalization>("");
        custom.beforeText = "Use";
        custom.middleText = "gems";
        custom.afterText = "now";

        _scope.Host.Step(30);
        Assert.Equal("Spend Gems now", label.Text);
        Assert.Equal(1, _scope.Errors("Unknown string: 'now'"));
        // Thirty frames cause a single write: the text is rebuilt only when a part changes, which
        // also keeps the error for "now" at one.
        Assert.Equal(1, label.Writes);

        custom.afterText = "coins";
        _scope.Host.Step();

        Assert.Equal("Spend Gems Coins", label.Text);
    }

    [Fact]
    public void Components_on_an_object_without_a_label_do_nothing()
    {
        var go = new GameObject("Bare");
        go.AddComponent<LocalisedUIText>();
        go.AddComponent<CustomLocalization>().beforeText = "Use";

        _scope.Host.Step(2);

        // The table loads on the first lookup, so its still being unloaded shows that neither
        // component looked anything up.
        Assert.False(L.IsLanguageLoaded);
    }
}
