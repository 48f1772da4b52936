/*
 * Checks two device services: mapping a UI culture to a SystemLanguage, and the log file with its
 * one kept predecessor. The first is a plain table of culture names. The second starts the log
 * twice in a temporary folder and looks for marker lines in the current and the ".old" file.
 */
using System.Globalization;
using Gunstorm.Engine.Tests.Storage;

namespace Gunstorm.Engine.Tests.Services;

public class DeviceAndLogTests
{
    /// <summary>
    /// The language part decides for most rows, so "fr-CA" is French. Chinese also needs the region
    /// or script: CN and Hans give simplified, TW and Hant traditional. A language without a match
    /// gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("vi-VN", SystemLanguage.Vietnamese)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("de", SystemLanguage.German)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("fil-PH", SystemLanguage.Filipino)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void The_device_language_comes_from_the_ui_culture(string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, DeviceInfo.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }

    [Fact]
    public void The_file_log_goes_to_the_logs_folder_and_keeps_the_previous_run()
    {
        using var dir = new TempFolder();
        // File logging is process-wide, so it must stop even when an assertion fails. The finally
        // block runs before dir is disposed, so the log is stopped before its folder is deleted.
        try
        {
            var sink = Logging.StartFileLog(dir.Path);
            Assert.NotNull(sink);
            Log.Info("first run line");
            Logging.StartFileLog(dir.Path);                 // a second start replaces the first sink
            Log.Info("second run line");
            Logging.StopFileLog();
            Log.Info("after stop");

            string path = Path.Combine(dir.Path, "logs", "gunstorm.log");
            string now = File.ReadAllText(path);
            Assert.Contains("second run line", now);
            Assert.DoesNotContain("first run line", now);
            Assert.DoesNotContain("after stop", now);
            Assert.Contains("first run line", File.ReadAllText(path + ".old"));
        }
        finally { Logging.StopFileLog(); }
    }
}
