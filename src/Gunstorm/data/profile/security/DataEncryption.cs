namespace Kelp.Sdk.SecurityHelper;

/// <summary>
/// Seals a text as digest + "." + cipher text and opens it again, checking the digest. Sealing is deterministic
/// (fixed key and IV), which is what lets a stored entry be found by its sealed name.
/// The digest is an unkeyed hash of the plain text: it detects damage and casual edits, nothing stronger.
/// </summary>
public sealed class DataEncryption
{
    public readonly char[] delimiters = { '.' };
    public readonly char delimiter = '.';
    public readonly AesEncryption aesEncryption;
    public HASH_MODE encryptionHashMode;
    public HASH_MODE decryptionHashMode;

    public DataEncryption(string password, string saltKey,
        HASH_MODE encryptionHashMode = HASH_MODE.MODE_1_MD5, HASH_MODE decryptionHashMode = HASH_MODE.MODE_1_MD5)
    {
        aesEncryption = new AesEncryption(password, saltKey);
        this.encryptionHashMode = encryptionHashMode;
        this.decryptionHashMode = decryptionHashMode;
    }

    /// <summary>The sealed form of <paramref name="plain"/>; nothing in, nothing out.</summary>
    public string? Encrypt(string? plain)
    {
        string? cipher = aesEncryption.Encrypt(plain);
        if (cipher == null || encryptionHashMode == HASH_MODE.MODE_0_NO_HASH) return cipher;
        return HashHelper.Hash(plain!, encryptionHashMode) + delimiter + cipher;
    }

    /// <summary>
    /// The plain text of a sealed text, or nothing when it is not exactly digest and cipher text, does not
    /// decrypt, or its digest does not match. Never throws.
    /// </summary>
    public string? Decrypt(string? sealedText)
    {
        if (sealedText == null) return null;
        if (decryptionHashMode == HASH_MODE.MODE_0_NO_HASH) return aesEncryption.Decrypt(sealedText);

        string[] pieces = sealedText.Split(delimiters, StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length != 2) return null;
        string? plain = aesEncryption.Decrypt(pieces[1]);
        if (plain == null) return null;
        return string.Equals(HashHelper.Hash(plain, decryptionHashMode), pieces[0], StringComparison.Ordinal) ? plain : null;
    }
}
