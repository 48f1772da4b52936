/*
 * Runs the built-in console commands against a small headless engine and checks both their answers
 * and their effect on it. Yard builds the engine with known scenes, objects, seed and frame count,
 * and the expected texts depend on those numbers, so a change there has to be carried into the
 * rows. Most tests use a bare DebugConsole from NewConsole; the one for clear installs the whole
 * DebugKit, because it needs a console with an output to empty.
 */
using System.Numerics;
using Gunstorm.Engine.Debugging;

namespace Gunstorm.Engine.Tests.Debugging;

[Collection(nameof(DebugFlagsCollection))]
public class DebugCommandsTests : DebugFlagsTest
{
    /// <summary>
    /// Scenes "Yard" (a crate at (1, 2), an inactive shelf at (4, 0) holding another crate half a unit up) and
    /// "Menu" (empty), with a "music" object kept across loads; the engine has run one frame in "Yard".
    /// </summary>
    private static HeadlessHost Yard()
    {
        var host = new HeadlessHost(seed: 12345);
        var scenes = host.Context.Scenes;
        scenes.Register("Yard", _ =>
        {
            new GameObject("crate").Transform.Position = new Vector3(1, 2, 0);
            var shelf = new GameObject("shelf");
            shelf.Transform.Position = new Vector3(4, 0, 0);
            // The position is relative to the shelf, so find reports (4, 0.5, 0). Only the shelf
            // is switched off, which is why this crate is listed as inactive because of a parent.
            new GameObject("crate", shelf.Transform).Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            shelf.SetActive(false);
        });
        scenes.Register("Menu", _ => { });
        scenes.LoadSceneNow("Yard");
        // Kept objects are counted apart from the scene: Yard has 3 objects with 1 active, this
        // adds 1, and the total is 4.
        EngineObject.DontDestroyOnLoad(new GameObject("music"));
        // This one frame is where "Paused at frame 1" gets its number.
        host.Step();
        return host;
    }

    private static DebugConsole NewConsole() => new(typeof(DebugCommandsTests).Assembly);

    [Theory]
    [InlineData("step", "Stepping 1 frame", false)]
    [InlineData("step 3", "Stepping 3 frames", false)]
    [InlineData("step 0", "Step at least 1 frame, got 0.", true)]
    [InlineData("step x", "Argument 'frames' expects a whole number, got 'x'. Usage: step [frames]", true)]
    [InlineData("pause", "Paused at frame 1", false)]
    [InlineData("scene", "Scene 'Yard'. Registered: Menu, Yard", false)]
    [InlineData("scene Menu", "Loading scene 'Menu'", false)]
    [InlineData("scene Nope", "No scene 'Nope'. Registered: Menu, Yard", true)]
    [InlineData("objects", "Yard: 3 objects (1 active)\nDontDestroyOnLoad: 1 object (1 active)\n4 in all", false)]
    [InlineData("find crate", "crate  (1, 2, 0)  active  in Yard\ncrate  (4, 0.5, 0)  inactive (a parent is off)  in Yard", false)]
    [InlineData("find SHELF", "shelf  (4, 0, 0)  inactive  in Yard", false)]
    [InlineData("find ghost", "No object named 'ghost'.", true)]
    [InlineData("find", "'find' takes 1 argument, got 0. Usage: find <name>", true)]
    [InlineData("seed", "Seed 12345", false)]
    [InlineData("seed -42", "Reseeded with -42", false)]
    [InlineData("seed x", "A seed is a whole number, got 'x'.", true)]
    [InlineData("camera on", "Camera bounds shown", false)]
    [InlineData("camera", "'camera' takes 1 argument, got 0. Usage: camera <on|off>", true)]
    [InlineData("quit", "Quitting", false)]
    public void Commands_answer_with_what_they_did_or_why_not(string line, string text, bool isError)
    {
        using var host = Yard();

        // The console is not handed the host; its commands act on the engine that is running, so
        // the host has to exist before the line is executed.
        var result = NewConsole().Execute(line);

        Assert.Equal(text, result.Text);
        Assert.Equal(isError, result.IsError);
    }

    [Fact]
    public void Commands_change_the_engine_they_run_in()
    {
        using var host = Yard();
        var ctx = host.Context;
        var console = NewConsole();

        console.Execute("seed 42");
        // A fresh source with the same seed must draw the same first number, which proves the
        // reseeding where the answer text alone would not.
        var replay = new RandomSource(42);
        Assert.Equal(replay.NextUInt(), ctx.Random.NextUInt());

        console.Execute("scene Menu");
        // The scene command only requests the load; the switch happens in the next step.
        host.Step();
        Assert.Equal("Menu", ctx.Scenes.ActiveScene.Name);

        console.Execute("pause");
        Assert.True(ctx.DebugPaused);
        console.Execute("pause");
        Assert.False(ctx.DebugPaused);
        // step pauses the engine as well as queuing frames. The host is not stepped afterwards, so
        // all 4 are still pending.
        console.Execute("step 4");
        Assert.Equal((true, 4), (ctx.DebugPaused, ctx.PendingSteps));
        Assert.Equal("Scene 'Menu' loads when the game runs again", console.Execute("scene Menu").Text);

        console.Execute("quit");
        Assert.True(ctx.Application.QuitRequested);
    }

    [Fact]
    public void Clear_empties_the_console_of_the_running_engine()
    {
        using var host = Yard();
        var kit = DebugKit.Install(host.Context, typeof(DebugCommandsTests).Assembly);
        kit.Console.Open();
        // Puts rows into the output first, so that clear has something to remove.
        kit.Console.Submit("seed");

        kit.Console.Submit("clear");

        Assert.Empty(kit.Console.Output.Rows);
    }

    [Fact]
    public void Semicolons_chain_commands_and_the_whole_line_is_remembered_once()
    {
        using var host = Yard();
        var console = NewConsole();

        // A semicolon inside quotes does not split, and the empty piece between ";;" is skipped,
        // so four separators give three results.
        var results = console.ExecuteAll("add 1 2; echo \"a;b\" ;; nope");

        Assert.Equal(new[] { "3", "a;b", "Unknown command 'nope'. Type 'help' for the list." }, results.Select(r => r.Text));
        Assert.Equal(new[] { false, false, true }, results.Select(r => r.IsError));
        Assert.Equal(new[] { "add 1 2; echo \"a;b\" ;; nope" }, console.History);
        Assert.Empty(console.ExecuteAll(" ; ;"));
    }
}
