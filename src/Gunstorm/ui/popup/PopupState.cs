using System.Text;

namespace Gunstorm;

/// <summary>What the pop-up layer shows now: the notice, the reward list, the toast, the waiting overlay.</summary>
public sealed class PopupState
{
    public const float DialogDecibel = -20f;
    public const string ToastAnimation = "toast_message";
    public const string ToastAnimationLong = "toast_message_long";
    public const string RewardTitleKey = "CONGRATULATIONS";
    public const string RewardTextKey = "YOU'VE_GOT_REWARDS!";

    public bool isNoticeShown, isRewardShown;
    public bool btnYes, btnNo, btnOk;
    public string title = "", content = "", rewardContent = "";
    public List<RewardData> rewards = new();
    public Action? yesCallback, noCallback;

    public string toastText = "";
    public string? toastAnimation;

    public Action<string, float> playSfx = (_, _) => { };

    public void Show(string text, string heading, PopupType type, Action? yes = null, Action? no = null)
    {
        title = UpperOutsideTags(heading);
        content = UpperOutsideTags(text);
        btnYes = btnNo = type == PopupType.YesNo;
        btnOk = type == PopupType.Ok;
        isRewardShown = false;
        isNoticeShown = true;
        yesCallback = yes;
        noCallback = no;
        playSfx(StaticValue.SOUND_SFX_SHOW_DIALOG, DialogDecibel);
    }

    public void ShowReward(List<RewardData> list, string? text = null, Action? yes = null)
    {
        title = Localisation.GetString(RewardTitleKey);
        content = "";
        rewardContent = string.IsNullOrEmpty(text) ? Localisation.GetString(RewardTextKey) : text;
        btnYes = btnNo = false;
        btnOk = true;
        yesCallback = yes;
        noCallback = null;
        rewards = new List<RewardData>(list);
        isRewardShown = true;
        isNoticeShown = true;
        playSfx(StaticValue.SOUND_SFX_GET_REWARD, 0f);
    }

    public void ShowToastMessage(string text, ToastLength length)
    {
        toastText = UpperOutsideTags(text);
        toastAnimation = length == ToastLength.Long ? ToastAnimationLong : ToastAnimation;
    }

    /// <summary>Yes and OK: the kept callback, then the notice closes (the callback may open another one).</summary>
    public void Yes() => TakeAnswer(true)?.Invoke();

    public void No() => TakeAnswer(false)?.Invoke();

    /// <summary>Closes the notice and hands back the answer's callback for the caller to run once it is closed.</summary>
    public Action? TakeAnswer(bool yes)
    {
        var callback = yes ? yesCallback : noCallback;
        Hide();
        return callback;
    }

    public void Hide()
    {
        yesCallback = noCallback = null;
        isNoticeShown = false;
        isRewardShown = false;
    }

    /// <summary>
    /// Upper-cases a text but leaves its colour tags alone, so "&lt;color=yellow&gt;" still names a colour after
    /// the pop-up has shouted its message.
    /// </summary>
    public static string UpperOutsideTags(string text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            int end = TagEnd(text, i);
            if (end > i)
            {
                sb.Append(text, i, end - i + 1);
                i = end + 1;
                continue;
            }
            sb.Append(char.ToUpperInvariant(text[i]));
            i++;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Where the tag starting at <paramref name="start"/> closes, or -1. A tag is "&lt;" then a letter or "/",
    /// closed before any other "&lt;": a lone "&lt;" as in "HP &lt; 5" is text and is upper-cased with the rest.
    /// </summary>
    private static int TagEnd(string text, int start)
    {
        if (text[start] != '<' || start + 1 >= text.Length) return -1;
        char first = text[start + 1];
        if (first != '/' && !char.IsLetter(first)) return -1;
        for (int j = start + 1; j < text.Length; j++)
        {
            if (text[j] == '>') return j;
            if (text[j] == '<') return -1;
        }
        return -1;
    }
}
