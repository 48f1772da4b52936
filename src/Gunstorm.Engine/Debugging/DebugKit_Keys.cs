/*
 * Feeds one frame of keyboard and wheel input to the open console. ReadConsoleKeys handles closing
 * first, then typed text, then the repeating keys through Act, and submits last. One key repeats
 * at a time, tracked by _repeatKey and _repeatTimer across frames.
 */
namespace Gunstorm.Engine.Debugging;

/// <summary>The console's keys, with the usual auto-repeat for editing and scrolling keys.</summary>
public sealed partial class DebugKit
{
    /// <summary>Seconds a key is held before it repeats, and seconds between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatInterval = 1f / 30f;

    private static readonly Key[] RepeatingKeys =
    {
        Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.PageUp, Key.PageDown,
    };

    private Key _repeatKey;
    private float _repeatTimer;

    private void ReadConsoleKeys(InputSystem.RawInput raw, float dt)
    {
        // Returning here keeps the closing key's own character out of the input line.
        if (raw.GetKeyDown(Key.Escape) || raw.GetKeyDown(Key.Backquote))
        {
            Console.Close();
            _repeatKey = Key.None;
            return;
        }
        Console.Input.Insert(raw.InputString);
        if (raw.GetKeyDown(Key.Home)) Console.Input.Home();
        if (raw.GetKeyDown(Key.End)) Console.Input.End();
        if (raw.GetKeyDown(Key.Tab)) Console.Complete();

        for (int i = 0; i < RepeatingKeys.Length; i++)
        {
            var key = RepeatingKeys[i];
            if (raw.GetKeyDown(key))
            {
                // The newest press takes over the repeat, so an older key still held stops
                // repeating.
                _repeatKey = key;
                _repeatTimer = RepeatDelay;
                Act(key);
            }
            else if (key == _repeatKey && raw.GetKey(key))
            {
                _repeatTimer -= dt;
                // A slow frame catches up, at most eight repeats at once. With 0.01 s left and a
                // 0.05 s frame, the timer falls to -0.04 and two repeats bring it to about 0.027.
                for (int n = 0; _repeatTimer <= 0f && n < 8; n++)
                {
                    _repeatTimer += RepeatInterval;
                    Act(key);
                }
            }
        }
        if (_repeatKey != Key.None && !raw.GetKey(_repeatKey)) _repeatKey = Key.None;

        float wheel = raw.ScrollDelta;
        if (wheel != 0f) Console.ScrollBack((int)MathF.Round(wheel * 3f));
        // Submitting last includes text typed in the same frame.
        if (raw.GetKeyDown(Key.Enter)) Console.Submit();
    }

    private void Act(Key key)
    {
        var line = Console.Input;
        switch (key)
        {
            case Key.Backspace: line.Backspace(); break;
            case Key.Delete: line.Delete(); break;
            case Key.Left: line.MoveLeft(); break;
            case Key.Right: line.MoveRight(); break;
            case Key.Up: Console.HistoryBack(); break;
            case Key.Down: Console.HistoryForward(); break;
            case Key.PageUp: Console.ScrollBack(Console.VisibleRows / 2); break;
            case Key.PageDown: Console.ScrollBack(-Console.VisibleRows / 2); break;
        }
    }
}
