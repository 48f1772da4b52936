/*
 * Lets the console inspect and steer the running world: scenes, objects, seed and exit. Objects
 * and Find look at two scenes, the active one and the persistent one, and walk each root's tree
 * through the recursive helpers Count and Collect. Commands with an optional argument use an empty
 * string to mean "show the current state".
 */
using System.Globalization;
using System.Text;

namespace Gunstorm.Engine.Debugging;

/// <summary>Console commands about scenes, objects, the random seed and leaving the game.</summary>
internal static partial class BuiltInCommands
{
    /// <summary>
    /// Caps the lines printed, not the search: 11 matches print 8 and then "3 more".
    /// </summary>
    private const int FindLimit = 8;

    [ConsoleCommand("scene", "Loads a registered scene, or lists them when no name is given.")]
    private static ConsoleResult Scene(string name = "")
    {
        var scenes = EngineContext.Current.Scenes;
        // Sorted by ordinal comparison so the list reads the same whatever the culture or
        // registration order. It is built first because both the listing and the unknown-name
        // error use it.
        string known = string.Join(", ", scenes.RegisteredNames.OrderBy(static n => n, StringComparer.Ordinal));
        if (name.Length == 0) return ConsoleResult.Ok($"Scene '{scenes.ActiveScene.Name}'. Registered: {known}");
        if (!scenes.IsRegistered(name)) return ConsoleResult.Error($"No scene '{name}'. Registered: {known}");
        scenes.LoadScene(name);
        // A frozen frame returns from Tick before pending scenes are applied, so while paused the
        // load waits for a step or for the game to resume.
        return ConsoleResult.Ok(EngineContext.Current.DebugPaused ? $"Scene '{name}' loads when the game runs again" : $"Loading scene '{name}'");
    }

    [ConsoleCommand("objects", "Counts the live objects of each loaded scene.")]
    private static string Objects()
    {
        var scenes = EngineContext.Current.Scenes;
        var sb = new StringBuilder();
        int all = 0;
        foreach (var scene in new[] { scenes.ActiveScene, scenes.Persistent })
        {
            int count = 0, active = 0;
            // The totals are passed by reference, so one pair gathers the whole scene across its
            // roots.
            foreach (var root in scene.RootObjects) Count(root.Transform, ref count, ref active);
            all += count;
            sb.Append(scene.Name).Append(": ").Append(count).Append(count == 1 ? " object (" : " objects (").Append(active).Append(" active)\n");
        }
        return sb.Append(all).Append(" in all").ToString();
    }

    [ConsoleCommand("find", "Shows where the objects of that name are and whether they are active.")]
    private static ConsoleResult Find(string name)
    {
        // Matches are gathered in full before printing, so the number left out is known. The
        // active scene's objects come first, each parent ahead of its children.
        var found = new List<GameObject>();
        var scenes = EngineContext.Current.Scenes;
        foreach (var scene in new[] { scenes.ActiveScene, scenes.Persistent })
            foreach (var root in scene.RootObjects) Collect(root.Transform, name, found);
        if (found.Count == 0) return ConsoleResult.Error($"No object named '{name}'.");

        var sb = new StringBuilder();
        for (int i = 0; i < found.Count && i < FindLimit; i++)
        {
            var go = found[i];
            var p = go.Transform.Position;
            if (i > 0) sb.Append('\n');
            sb.Append(go.Name).Append("  (").Append(Number(p.X)).Append(", ").Append(Number(p.Y)).Append(", ").Append(Number(p.Z)).Append(")  ")
              .Append(go.ActiveInHierarchy ? "active" : go.ActiveSelf ? "inactive (a parent is off)" : "inactive")
              .Append("  in ").Append(go.Scene.Name);
        }
        if (found.Count > FindLimit) sb.Append('\n').Append(found.Count - FindLimit).Append(" more");
        return ConsoleResult.Ok(sb.ToString());
    }

    /// <summary>
    /// The argument is text rather than a number so that leaving it out differs from giving 0,
    /// which is a valid seed.
    /// </summary>
    [ConsoleCommand("seed", "Prints the random seed, or starts the random source again from a new one.")]
    private static ConsoleResult Seed(string value = "")
    {
        var random = EngineContext.Current.Random;
        if (value.Length == 0) return ConsoleResult.Ok($"Seed {random.Seed.ToString(CultureInfo.InvariantCulture)}");
        if (!TextValues.TryParseInt(value, out int seed)) return ConsoleResult.Error($"A seed is a whole number, got '{value}'.");
        random.InitState(seed);
        return ConsoleResult.Ok($"Reseeded with {seed.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Does nothing when there is no current DebugKit.
    /// </summary>
    [ConsoleCommand("clear", "Empties the console.")]
    private static void Clear() => DebugKit.Current?.Console.Output.Clear();

    [ConsoleCommand("quit", "Leaves the game (save hooks run first).")]
    private static string Quit()
    {
        EngineContext.Current.Application.Quit();
        return "Quitting";
    }

    private static void Count(Transform t, ref int count, ref int active)
    {
        var go = t.GameObject;
        // A dead object ends the walk of its whole branch; DestroyNow marks children together with
        // their parent.
        if (!go.IsAlive) return;
        count++;
        if (go.ActiveInHierarchy) active++;
        for (int i = 0; i < t.ChildCount; i++) Count(t.GetChild(i), ref count, ref active);
    }

    private static void Collect(Transform t, string name, List<GameObject> found)
    {
        var go = t.GameObject;
        if (!go.IsAlive) return;
        // Letter case is ignored, and the search goes on below a match, so a parent and child of
        // the same name are both found.
        if (string.Equals(go.Name, name, StringComparison.OrdinalIgnoreCase)) found.Add(go);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), name, found);
    }

    /// <summary>
    /// At most two decimals and no trailing zeros: 2 stays "2" and 0.126 becomes "0.13". The
    /// invariant culture keeps the decimal mark a point, apart from the commas between coordinates.
    /// </summary>
    private static string Number(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
