using System.Security.Cryptography;
using System.Text;

namespace Kelp.Sdk.SecurityHelper;

/// <summary>Digests of the UTF-8 bytes of a text, as lowercase hexadecimal with two digits per byte.</summary>
public static class HashHelper
{
    public static string HashMD5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    public static string HashSHA256(string input) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>The digest of <paramref name="input"/> by <paramref name="mode"/>; empty for no digest.</summary>
    public static string Hash(string input, HASH_MODE mode) => mode switch
    {
        HASH_MODE.MODE_1_MD5 => HashMD5(input),
        HASH_MODE.MODE_2_SHA256 => HashSHA256(input),
        _ => "",
    };
}
