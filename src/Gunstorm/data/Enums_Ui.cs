namespace Gunstorm;

// These numbers are written into the shipped JSON tables and the stored profile:
// never renumber a value, and keep the gaps.

/// <summary>
/// Buttons of a message pop-up.
/// </summary>
public enum PopupType
{
    YesNo = 0,
    Ok = 1,
}

/// <summary>
/// Length class of a transient on-screen notice.
/// </summary>
public enum ToastLength
{
    Normal = 0,
    Long = 1,
}

/// <summary>
/// Outcome of showing a rewarded advertisement.
/// </summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
