namespace Gunstorm.Tests.Core;

public class EventIdTests
{
    [Fact]
    public void There_are_152_distinct_ids_from_0_to_151()
    {
        var numbers = Enum.GetValues<EventID>().Select(id => (int)id).ToArray();

        Assert.Equal(152, numbers.Length);
        Assert.Equal(Enumerable.Range(0, 152), numbers.Order());
    }

    // Spot names across the range, including ids that are declared but never posted, because
    // they hold the places of the ids after them.
    [Theory]
    [InlineData(0, "None")]
    [InlineData(2, "ClickButtonShoot")]
    [InlineData(15, "BulletMegatronOutScreen")]
    [InlineData(20, "UnitDie")]
    [InlineData(46, "KillBossMonkeyByGrenade")]
    [InlineData(58, "SwichTabUpgradeWeapon")]
    [InlineData(67, "ReceiveCoin")]
    [InlineData(80, "ViewAdsx2CoinEndGame")]
    [InlineData(84, "NewDay")]
    [InlineData(109, "NewVersionAvailable")]
    [InlineData(117, "GetFacebookNameDone")]
    [InlineData(133, "CompleteStep")]
    [InlineData(139, "SubStepUpgradeUziTolevel2")]
    [InlineData(151, "SubStepClickAchievement")]
    public void Id_has_its_name(int number, string name)
    {
        Assert.Equal(name, ((EventID)number).ToString());
    }
}
