/*
 * Waits in a coroutine begun by Start, then loads the scene that nextScene names.
 */
using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

/// <summary>The splash scene's timer: three seconds, then the root scene.</summary>
public sealed class SplashScreen : GameBehaviour
{
    /// <summary>
    /// SplashScene derives its fade-out from this, so the fades follow a change here.
    /// </summary>
    public const float Seconds = 3f;

    public string nextScene = BootScenes.Root;

    private static readonly WaitForSeconds Wait = new(Seconds);

    protected override void Start() => StartCoroutine(ShowThenLeave());

    private IEnumerator ShowThenLeave()
    {
        yield return Wait;
        Scenes.LoadScene(nextScene);
    }
}
