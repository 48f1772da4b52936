using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Tests.Data.Profile;

namespace Gunstorm.Tests.Data.Player;

// Swedish writes minus one with its own minus sign (U+2212); stored data and log lines must not.
[Collection(nameof(GameData))]
public sealed class CultureInvarianceTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public CultureInvarianceTests() => _scope.ClearRecords();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Saved_json_and_lookup_lines_use_a_plain_minus_under_any_culture()
    {
        Cultures.Run("sv-SE", () =>
        {
            Assert.NotEqual("-1", (-1).ToString(CultureInfo.CurrentCulture));   // the culture really differs here
            var quests = new _PlayerDailyQuestData { new(DailyQuestType.PLAY_TOURNAMENT, -1, false) };
            GameData.playerGuns = new _PlayerGunData();

            quests.Save();
            GameData.playerGuns.GetGunLevel(StaticValue.GUN_ID_UZI - 1);

            Assert.Equal("[{\"type\":-1,\"progress\":-1,\"isClaimed\":false}]", PlayerDataScope.Stored(p => p.playerDailyQuestData));
            Assert.Equal(1, _scope.Log.Count(LogLevel.Error, "[GetGunLevel] Key not found=-1"));
        });
    }
}
