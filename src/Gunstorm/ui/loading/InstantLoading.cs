using System.Collections;
using System.Globalization;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

/// <summary>
/// A blocking "please wait" overlay with a count-down: it hides itself when the count reaches 0, or at once
/// on <see cref="Hide"/>. The count runs in real seconds, so it still ends while the game is paused.
/// </summary>
public sealed class InstantLoading : GameBehaviour
{
    public const int DefaultTimeout = 15;

    public TextMesh? labelTimeout;
    public int timeout = DefaultTimeout;

    private static readonly WaitForSecondsRealtime OneSecond = new(1f);
    private Coroutine? _countdown;

    public bool IsShowing => GameObject.ActiveSelf;

    public void Show(int timeout)
    {
        StopCountdown();
        this.timeout = timeout;
        ShowNumber();
        GameObject.SetActive(true);
        _countdown = StartCoroutine(CountDown());
    }

    public void Hide()
    {
        StopCountdown();
        GameObject.SetActive(false);
    }

    private IEnumerator CountDown()
    {
        while (timeout > 0)
        {
            yield return OneSecond;
            timeout--;
            ShowNumber();
        }
        _countdown = null;
        GameObject.SetActive(false);
    }

    private void StopCountdown()
    {
        if (_countdown != null && GameObject.ActiveInHierarchy) StopCoroutine(_countdown);
        _countdown = null;
    }

    private void ShowNumber()
    {
        if (labelTimeout != null) labelTimeout.Text = timeout.ToString(CultureInfo.InvariantCulture);
    }
}
