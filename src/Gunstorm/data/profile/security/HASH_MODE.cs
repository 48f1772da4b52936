namespace Kelp.Sdk.SecurityHelper;

/// <summary>Which digest, if any, is put in front of a sealed text.</summary>
public enum HASH_MODE
{
    MODE_0_NO_HASH = 0,
    MODE_1_MD5 = 1,
    MODE_2_SHA256 = 2,
}
