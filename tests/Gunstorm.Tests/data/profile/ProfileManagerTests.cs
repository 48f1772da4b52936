/*
 * Checks the life of the static ProfileManager: a single Init, a full reset, saving to a file and
 * reading it back, and the dump that opens such a file from outside. Some tests use the in-memory
 * store and others a real file in a temporary directory, which they reopen after Close. The
 * manager is shared by the whole process, so each test must close it, and the collection keeps
 * these tests from running in parallel.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;
using Newtonsoft.Json.Linq;

namespace Gunstorm.Tests.Data.Profile;

[Collection(nameof(ProfileManagerCollection))]
public sealed class ProfileManagerTests : IDisposable
{
    /// <summary>
    /// A sealed text is 32 lower-case hex digits, a dot and then base64 with up to two padding
    /// signs; tags and values both take this form.
    /// </summary>
    private const string SealedPattern = @"^[0-9a-f]{32}\.[A-Za-z0-9+/]+={0,2}$";

    /// <summary>
    /// Only the path is made here. Tests on the memory store never create the directory, which is
    /// why Dispose looks for it before deleting.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gunstorm-profile-" + Guid.NewGuid().ToString("N"));
    private readonly SealedStore _s = new();

    public ProfileManagerTests() => ConsoleLogSink.Enabled = false;

    private string StoreFile => Path.Combine(_dir, ProfileManager.StoreFileName);

    public void Dispose()
    {
        // Closes first, so that the next test's Init is not ignored and nothing is using the
        // directory when it is deleted.
        ProfileManager.Close();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Init_runs_once_and_later_calls_change_nothing()
    {
        ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt, _s.Store);
        var profile = ProfileManager.UserProfile;
        var other = new MemoryKeyValueStore();

        ProfileManager.Init("xyz", "87654321", other);

        Assert.Same(profile, ProfileManager.UserProfile);
        Assert.Same(_s.Store, ProfileManager.Store);
        // An empty second store shows that the repeated Init did not even write defaults into it.
        Assert.Equal(0, other.Count);
        Assert.Equal(UserProfile.EntryCount, _s.Store.Count);
    }

    [Fact]
    public void DeleteAll_empties_the_store_then_writes_every_default_again()
    {
        ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt, _s.Store);
        ProfileManager.UserProfile.gunNormalId.Set(3);
        ProfileManager.UserProfile.isRemoveAds.Set(true);
        // No profile entry has this tag, so it disappears only if the store is really emptied, not
        // if the known entries are merely reset.
        _s.Seal("left_over", "1");

        ProfileManager.DeleteAll();

        Assert.Equal(UserProfile.EntryCount, _s.Store.Count);
        Assert.Null(_s.Open("left_over"));
        Assert.Equal("0", _s.Open("gun_normal_id"));
        Assert.Equal("False", _s.Open("remove_ads"));
        Assert.Equal(0, (int)ProfileManager.UserProfile.gunNormalId);
        Assert.False(ProfileManager.UserProfile.isRemoveAds);

        // The rebuilt profile writes again: with the old one kept, this Set would have changed nothing.
        ProfileManager.UserProfile.isRemoveAds.Set(true);
        Assert.Equal("True", _s.Open("remove_ads"));
    }

    [Fact]
    public void The_file_is_one_json_object_of_sealed_pairs_that_survives_a_reload()
    {
        using (var engine = new EngineContext())
        {
            // Init without a store places its file under the engine's data path, so this must be
            // set first.
            engine.Application.DataPath = _dir;
            ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt);
            ProfileManager.SaveAll();
            ProfileManager.UserProfile.soundVolume.Set(0.5f);
            // The second save replaces an existing file, which is what leaves the .bak copy
            // checked below.
            ProfileManager.SaveAll();
            ProfileManager.Close();
        }

        var file = JObject.Parse(File.ReadAllText(StoreFile));
        var tagDigests = new HashSet<string>();
        // The part before the dot is the MD5 of the plain text, so the first 32 characters of each
        // key can be matched to a known tag without opening it.
        foreach (var row in UserProfileTests.FirstRunDefaults) tagDigests.Add(HashHelper.HashMD5((string)row[0]));
        Assert.Equal(UserProfile.EntryCount, file.Count);
        foreach (var pair in file.Properties())
        {
            Assert.Matches(SealedPattern, pair.Name);
            Assert.Matches(SealedPattern, (string)pair.Value!);
            Assert.Contains(pair.Name[..32], tagDigests);
        }
        Assert.True(File.Exists(StoreFile + ".bak"));

        ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt, new FileKeyValueStore(StoreFile));
        Assert.Equal(0.5f, (float)ProfileManager.UserProfile.soundVolume);
        // An entry that was never set must also come back from the file, here with its default of
        // -1.
        Assert.Equal(-1, (int)ProfileManager.UserProfile.gunSpecialId);
    }

    [Fact]
    public void The_dump_opens_every_pair_and_shows_what_does_not_open_as_null()
    {
        ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt, new FileKeyValueStore(StoreFile));
        ProfileManager.UserProfile.grenadeId.Set(501);
        ProfileManager.Close();
        var file = JObject.Parse(File.ReadAllText(StoreFile));
        string digestOfGunSpecial = _s.KeyOf("gun_special_id");
        // Damages the digest of one value but leaves its key intact, so the dump can still name
        // the entry and shows null for it.
        file[digestOfGunSpecial] = "0" + ((string)file[digestOfGunSpecial]!)[1..];
        // This key cannot be opened, so the dump lists it under its raw name; that is the one row
        // beyond EntryCount.
        file["junk.AAAA"] = "x";
        File.WriteAllText(StoreFile, file.ToString());

        var dump = ProfileDump.Open(StoreFile, SealedStore.Encryption, out string? problem, out bool fromBackup)!;

        Assert.Null(problem);
        Assert.False(fromBackup);
        Assert.Equal(UserProfile.EntryCount + 1, dump.Count);
        Assert.Equal("501", (string?)dump["grenade_id"]);
        Assert.Equal("1991-11-09T00:00:00.0000000", (string?)dump["data_last_login"]);
        Assert.Equal(JTokenType.Null, dump["gun_special_id"]!.Type);
        Assert.Equal(JTokenType.Null, dump["junk.AAAA"]!.Type);
    }

    [Fact]
    public void The_dump_reads_the_backup_when_the_file_is_torn()
    {
        ProfileManager.Init(SealedStore.Passphrase, SealedStore.Salt, new FileKeyValueStore(StoreFile));
        // Puts the default grenade, 500, in the file. The later write with 501 moves that version
        // to the backup, so once the main file is torn the dump must show 500 rather than 501.
        ProfileManager.SaveAll();
        ProfileManager.UserProfile.grenadeId.Set(501);
        ProfileManager.Close();
        File.WriteAllText(StoreFile, "{\"a\":");

        var dump = ProfileDump.Open(StoreFile, SealedStore.Encryption, out _, out bool fromBackup)!;

        Assert.True(fromBackup);
        Assert.Equal("500", (string?)dump["grenade_id"]);
    }
}
