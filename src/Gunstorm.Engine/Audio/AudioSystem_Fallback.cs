namespace Gunstorm.Engine.Audio;

public sealed partial class AudioSystem
{
    public const string DeviceUnavailableWarning = "Audio device unavailable; continuing without sound.";

    private bool _fellBack;

    /// <summary>True once the device backend failed and the run continues without sound.</summary>
    public bool FellBack => _fellBack;

    // Every call into the backend goes through these. The first time the device backend reports that there is
    // no sound device, the run switches to a silent backend for good: the device library keeps failing once it
    // has failed, so asking again would only repeat the error every frame.

    private int BackendPlay(AudioVoice v)
    {
        try { return _backend.Play(v.Clip, v.Applied); }
        catch (AudioDeviceUnavailableException e)
        {
            FallBack(e, starting: v);
            return _backend.Play(v.Clip, v.Applied);
        }
    }

    private void BackendStop(AudioVoice v)
    {
        try { _backend.Stop(v.BackendId); }
        catch (AudioDeviceUnavailableException e)
        {
            FallBack(e, null);
            _backend.Stop(v.BackendId);
        }
    }

    // Pause, resume and settings changes are already recorded on the voice, so the re-created voice has them.

    private void BackendPause(AudioVoice v)
    {
        try { _backend.Pause(v.BackendId); }
        catch (AudioDeviceUnavailableException e) { FallBack(e, null); }
    }

    private void BackendResume(AudioVoice v)
    {
        try { _backend.Resume(v.BackendId); }
        catch (AudioDeviceUnavailableException e) { FallBack(e, null); }
    }

    private void BackendApply(AudioVoice v)
    {
        try { _backend.Apply(v.BackendId, v.Applied); }
        catch (AudioDeviceUnavailableException e) { FallBack(e, null); }
    }

    private bool BackendIsPlaying(AudioVoice v)
    {
        try { return _backend.IsPlaying(v.BackendId); }
        catch (AudioDeviceUnavailableException e)
        {
            FallBack(e, null);
            return true;   // the voice was re-created on the silent backend and carries on
        }
    }

    private void BackendUpdate(float dt)
    {
        try { _backend.Update(dt); }
        catch (AudioDeviceUnavailableException e) { FallBack(e, null); }
    }

    /// <summary>Moves to the silent backend and re-creates every live voice there, so sources keep their state.</summary>
    private void FallBack(AudioDeviceUnavailableException e, AudioVoice? starting)
    {
        var failed = _backend;
        _backend = new NullAudioBackend();
        _fellBack = true;
        Log.Warning(DeviceUnavailableWarning);
        Log.Info($"Audio device error: {e.Message}");
        try { failed.Dispose(); }
        catch (Exception) { /* the broken device may fail to close as well; nothing more to do */ }
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v == starting) continue;   // its caller starts it on the new backend
            v.BackendId = _backend.Play(v.Clip, v.Applied);
            if (v.Paused) _backend.Pause(v.BackendId);
        }
    }
}
