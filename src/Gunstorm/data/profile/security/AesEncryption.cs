using System.Security.Cryptography;
using System.Text;

namespace Kelp.Sdk.SecurityHelper;

/// <summary>
/// AES-128 in CBC mode with PKCS#7 padding, text in and Base64 out. The key and the IV are derived once from
/// the pass phrase and the salt (PBKDF2, HMAC-SHA1, 100 iterations, both texts as UTF-8): the first 16 bytes
/// are the key, the next 16 the IV. The IV never changes, so equal texts encrypt to equal texts; the profile
/// finds its entries by their encrypted names and relies on that.
/// Neither the key nor the pass phrase is ever logged.
/// </summary>
public sealed class AesEncryption : IDisposable
{
    public const int Iterations = 100;
    private const int KeyBytes = 16;

    // Strict decoding: bytes that are not UTF-8 mean the text was damaged, not that it should be patched up.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Aes _aes;
    private readonly byte[] _iv;

    public AesEncryption(string password, string saltKey)
    {
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Encoding.UTF8.GetBytes(saltKey),
            Iterations, HashAlgorithmName.SHA1, 2 * KeyBytes);
        _aes = Aes.Create();
        _aes.Key = derived.AsSpan(0, KeyBytes).ToArray();
        _iv = derived.AsSpan(KeyBytes, KeyBytes).ToArray();
        CryptographicOperations.ZeroMemory(derived);
    }

    // For the known-answer tests only.
    internal byte[] KeyForTests => _aes.Key;
    internal byte[] IvForTests => (byte[])_iv.Clone();

    /// <summary>The Base64 cipher text of <paramref name="plain"/>; nothing in, nothing out.</summary>
    public string? Encrypt(string? plain)
    {
        if (plain == null) return null;
        return Convert.ToBase64String(_aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), _iv, PaddingMode.PKCS7));
    }

    /// <summary>
    /// The plain text of a Base64 cipher text, or nothing when it is not Base64, not whole blocks, badly padded
    /// or not UTF-8. Never throws: a damaged store must read as missing values, not stop the game.
    /// </summary>
    public string? Decrypt(string? encrypted)
    {
        if (encrypted == null) return null;
        try
        {
            byte[] cipher = Convert.FromBase64String(encrypted);
            return StrictUtf8.GetString(_aes.DecryptCbc(cipher, _iv, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    public void Dispose() => _aes.Dispose();
}
