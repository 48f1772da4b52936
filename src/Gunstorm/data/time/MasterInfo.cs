using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The clock of the weekly tournament and the timed offers. It asks the time service for the date and time,
/// keeps the answer and moves it on with the real-time clock; with no answer it uses the device's local clock.
/// From that time it gives the week's identity text, the time left in the week and count-down splits.
/// One instance, created on first use and kept across scene loads; a later copy removes itself.
/// </summary>
/// <remarks>
/// With no service address configured no request is ever sent: callbacks that wait for an answer stay
/// waiting, and every date comes from the device clock.
/// </remarks>
public sealed partial class MasterInfo : Singleton<MasterInfo>
{
    /// <summary>Shown on the login screen as "v" and the number.</summary>
    public int version = 1;

    /// <summary>The time service's address; empty takes the one in the build settings (itself empty by default).</summary>
    public string webServiceUrl = "";

    public MasterInfoResponse? response;
    public WebRequest? www;

    /// <summary>Real-time clock (seconds since start) when <see cref="response"/> was accepted.</summary>
    public float timeFetchedData;

    /// <summary>Real-time clock when the last fetch began.</summary>
    public float timeStartFetchData;

    public bool isWaitingResponse;

    /// <summary>Most recently added first.</summary>
    public readonly Stack<Action<MasterInfoResponse?>> waitingCallbacks = new();

    public int Version => version;

    /// <summary>An answer has been accepted at least once.</summary>
    public bool IsDataFetched { get; private set; }

    protected override void Awake()
    {
        if (Exists && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _ = Instance;   // takes the slot when the object was made by a scene rather than by Instance
        if (string.IsNullOrEmpty(webServiceUrl)) webServiceUrl = GameSettings.Current.timeServiceUrl ?? "";
        DontDestroyOnLoad(Transform.Root.GameObject);
        StartGetData(true, LogSummary);
    }

    private void LogSummary(MasterInfoResponse? answer)
    {
        DebugCustom.Log("MasterInfo current: " + TimeText.Of(GetCurrentDateTime()));
        DebugCustom.Log("MasterInfo week range: " + GetCurrentWeekRangeString());
        DebugCustom.Log("MasterInfo previous week range " + GetPreviousWeekRangeString());
        CountDownTimer(GetTournamentTimeleft(), out int days, out int hours, out int minutes, out int seconds);
        Common.Log("MasterInfo tournament timeleft {0}D {1}H:{2}M:{3}S", days, hours, minutes, seconds);
    }
}
