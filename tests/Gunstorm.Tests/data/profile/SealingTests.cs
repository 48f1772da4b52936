/*
 * Pins the sealed text format that DataEncryption writes, with the sealer shared through
 * SealedStore as the subject. The key and IV are checked first, then whole texts against fixed
 * answers, then the round trip through Decrypt. With a digest mode on, a sealed text is a
 * lowercase hex digest, a full stop and Base64 cipher text. The remaining tests cover a foreign
 * pass phrase and a table of damaged texts, where Decrypt has to answer null instead of throwing.
 */
using System.Security.Cryptography;
using Kelp.Sdk.SecurityHelper;

namespace Gunstorm.Tests.Data.Profile;

public class SealingTests
{
    private static readonly DataEncryption Sealer = SealedStore.Encryption;

    [Fact]
    public void Key_and_iv_are_the_pbkdf2_bytes_of_the_pass_phrase_and_salt()
    {
        Assert.Equal("5d4dea787e2c3c5efa0ee9b98a655cd5", Convert.ToHexStringLower(Sealer.aesEncryption.KeyForTests));
        Assert.Equal("ff633ffd4bf37516ea15d95575672205", Convert.ToHexStringLower(Sealer.aesEncryption.IvForTests));
    }

    // Known answers produced by an independent implementation; an outside program opens our files with them.
    [Theory]
    [InlineData("True", "f827cf462f62848df37c5e1e94a4da74.9pPJdX5dAlle0Cp0fBIbeQ==")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e.4Fj7JQbGwerbNU3lU7RqTw==")]
    [InlineData("current_rambo_id", "a60d55d6ca0d77a3845fdb869fc715fa.gLbilGRi7ssgTGFQhjboKVYmRQcHR7vQSJ2FLsM6JnE=")]
    [InlineData("gun_special_id", "f3b006a67b4cb4ed4ade424a9e6d3349.nr6sgBSvHJ1fHMWqwcmU4g==")]
    [InlineData("-1", "6bb61e3b7bce0931da574d19d1d82c88.ZKOFFOoEVSbmDYYh/FgKhg==")]
    [InlineData("0.5", "d310cb367d993fb6fb584b198a2fd72c.qV9jB9BgDCOyK3LuAvmC8Q==")]
    public void Seals_to_the_known_answer_and_opens_back(string plain, string sealedText)
    {
        Assert.Equal(sealedText, Sealer.Encrypt(plain));
        // A second instance built from the same pass phrase and salt has to give the same text, so
        // the output may not depend on anything random or held per instance.
        Assert.Equal(sealedText, new DataEncryption(SealedStore.Passphrase, SealedStore.Salt).Encrypt(plain));
        Assert.Equal(plain, Sealer.Decrypt(sealedText));
    }

    [Fact]
    public void A_different_pass_phrase_gives_different_keys_that_do_not_open()
    {
        var other = new DataEncryption("abd", SealedStore.Salt);

        Assert.NotEqual(Sealer.Encrypt("gun_special_id"), other.Encrypt("gun_special_id"));
        // Opening with the wrong key has to end in null, the same answer a damaged text gets.
        Assert.Null(other.Decrypt(Sealer.Encrypt("gun_special_id")));
    }

    [Theory]
    [InlineData(HASH_MODE.MODE_0_NO_HASH, 0)]
    [InlineData(HASH_MODE.MODE_1_MD5, 32)]
    [InlineData(HASH_MODE.MODE_2_SHA256, 64)]
    public void Each_hash_mode_puts_its_digest_in_front_and_opens_its_own_text(HASH_MODE mode, int digestLength)
    {
        var sealer = new DataEncryption(SealedStore.Passphrase, SealedStore.Salt, mode, mode);

        string sealedText = sealer.Encrypt("player_gun_data")!;

        Assert.Equal("player_gun_data", sealer.Decrypt(sealedText));
        // The tripled braces put the number inside a regex count, so 32 becomes {32}. Base64 has
        // no full stop in its alphabet, so finding none shows that no digest piece was written.
        if (digestLength == 0) Assert.DoesNotContain('.', sealedText);
        else Assert.Matches($"^[0-9a-f]{{{digestLength}}}\\.[A-Za-z0-9+/]+=*$", sealedText);
    }

    public static TheoryData<string, string?> Corrupted()
    {
        // The full stop sits at index 32, so good[..33] keeps the digest with its stop and
        // good[33..] is the cipher alone. AAAA decodes to 3 bytes, short of a 16-byte AES block,
        // and 0xC3 0x28 is a UTF-8 lead byte without its continuation byte.
        const string good = "f827cf462f62848df37c5e1e94a4da74.9pPJdX5dAlle0Cp0fBIbeQ==";
        return new TheoryData<string, string?>
        {
            { "digest changed by one character", "e" + good[1..] },
            { "digest in capitals", good.ToUpperInvariant()[..32] + good[32..] },
            { "cipher changed by one character", good[..33] + "8" + good[34..] },
            { "cipher not Base64", good[..33] + "!!!!" },
            { "cipher not whole blocks", good[..33] + "AAAA" },
            { "cipher padding wrong", good[..33] + CipherOf(new byte[16], PaddingMode.None) },
            { "cipher of bytes that are not UTF-8", good[..33] + CipherOf([0xC3, 0x28], PaddingMode.PKCS7) },
            { "no digest", good[33..] },
            { "three pieces", "a." + good },
            { "only full stops", "..." },
            { "empty", "" },
            { "nothing", null },
        };
    }

    [Theory]
    [MemberData(nameof(Corrupted))]
    public void A_damaged_sealed_text_opens_to_nothing_without_throwing(string damage, string? sealedText)
    {
        // Assert.True is used because it takes a message, so a failing row reports which damage
        // got through.
        Assert.True(Sealer.Decrypt(sealedText) == null, damage);
    }

    // Raw bytes encrypted with the test key, for texts the sealer never makes: a block of zeros without
    // padding decrypts to a last byte of 0, which is no valid padding.
    private static string CipherOf(byte[] plain, PaddingMode padding)
    {
        using var aes = Aes.Create();
        aes.Key = Sealer.aesEncryption.KeyForTests;
        return Convert.ToBase64String(aes.EncryptCbc(plain, Sealer.aesEncryption.IvForTests, padding));
    }
}
