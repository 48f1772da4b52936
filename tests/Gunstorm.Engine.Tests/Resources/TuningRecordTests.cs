/*
 * Checks that a JSON record file can name a registered subclass in "$type" and that fields it
 * leaves out keep their initial values. Each row of Cases is written to a fixture file, loaded by
 * its runtime type and flattened into one string for comparison. Rows that must fail expect "null"
 * and one logged error.
 */
namespace Gunstorm.Engine.Tests.Resources;

public class TuningRecordTests
{
    public class TestUnitStats
    {
        public float damage = 1f;
        public float hp = 10f;
        public List<string> tags = new() { "default" };
        /// <summary>
        /// A property among public fields, so both kinds of member are covered.
        /// </summary>
        public int Level { get; set; } = 1;
    }

    public class TestEnemyStats : TestUnitStats
    {
        public float speed = 2f;
    }

    public class TestBossStats : TestEnemyStats
    {
        public int phases = 3;
    }

    /// <summary>
    /// Runs before the first test or use of Cases, so the three types are registered by the time a
    /// file names them.
    /// </summary>
    static TuningRecordTests()
    {
        TuningRecordTypes.Register<TestUnitStats>();
        TuningRecordTypes.Register<TestEnemyStats>();
        TuningRecordTypes.Register<TestBossStats>();
    }

    /// <summary>
    /// In the second row damage 5 and speed 3 come from the file while hp stays 10. A list in the
    /// file replaces the default one, so "default" is gone from "air,boss", and unknown keys are
    /// ignored. A base type is refused where a subclass was asked for.
    /// </summary>
    public static TheoryData<string, Type, string, string?> Cases => new()
    {
        // file, type asked for, what came back (type: damage hp speed tags level), error text expected
        { """{ "damage": 5 }""", typeof(TestUnitStats), "TestUnitStats: 5 10 - default 1", null },
        { """{ "$type": "TestEnemyStats", "damage": 5, "speed": 3 }""", typeof(TestUnitStats), "TestEnemyStats: 5 10 3 default 1", null },
        { """{ "$type": "TestBossStats", "Level": 7 }""", typeof(TestEnemyStats), "TestBossStats: 1 10 2 default 7", null },
        { """{ "tags": ["air", "boss"], "unknown": 1 }""", typeof(TestUnitStats), "TestUnitStats: 1 10 - air,boss 1", null },
        { """{ "$type": "TestUnitStats" }""", typeof(TestEnemyStats), "null", "not a registered TestEnemyStats" },
        { """{ "$type": "Process", "damage": 1 }""", typeof(TestUnitStats), "null", "names type 'Process'" },
        { """[ 1, 2 ]""", typeof(TestUnitStats), "null", "Could not load TestUnitStats" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_record_file_may_hold_a_registered_subclass_and_absent_fields_keep_defaults(string json, Type asked, string expected, string? error)
    {
        using var f = new ContentFixture();
        f.Text("Scriptable Object/Enemy/enemy_rifle_lv1.json", json);
        var record = f.Manager.Load(asked, "Scriptable Object/Enemy/enemy_rifle_lv1") as TestUnitStats;
        string got = record == null ? "null"
            : $"{record.GetType().Name}: {record.damage} {record.hp} {(record is TestEnemyStats e ? e.speed.ToString() : "-")} {string.Join(',', record.tags)} {record.Level}";
        Assert.Equal(expected, got);
        if (error != null) Assert.Equal(1, f.Logged(LogLevel.Error, error));
    }
}
