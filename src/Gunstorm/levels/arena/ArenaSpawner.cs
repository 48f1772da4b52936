using System.Globalization;
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The firing range's enemy spawner: [ and ] pick a kind, - and = its level (1..20), N sends one in, Delete
/// clears the range. Ground kinds come in on the far side of the soldier, the helicopter flies in and hovers
/// over his head, the bomber crosses from a side. The choice is shown under the weapon key.
/// </summary>
public sealed partial class ArenaSpawner : GameBehaviour
{
    public const string Hint = "[ ] kind   - = level   N spawn   Del clear";
    public const string LabelFormat = "Enemy: {0}  lv {1}";

    public static ArenaSpawner? Live { get; private set; }

    public int kindIndex;
    public int level = 1;
    public ScreenTextMesh? label;

    /// <summary>Every unit the spawner sent in that is still out there.</summary>
    public readonly List<BaseEnemy> spawned = new();

    private string[] labels = Array.Empty<string>();

    public ArenaSpawnKind Current => ArenaSpawnKinds.All[kindIndex];

    protected override void Awake()
    {
        Live = this;
        labels = MakeLabels();
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (Live == this) Live = null;
    }

    protected override void Update()
    {
        int count = ArenaSpawnKinds.All.Length;
        if (ArenaLeave.Stopped) return;   // the leave question has the keys
        if (Input.GetKeyDown(Key.RightBracket)) { kindIndex = (kindIndex + 1) % count; Refresh(); }
        if (Input.GetKeyDown(Key.LeftBracket)) { kindIndex = (kindIndex + count - 1) % count; Refresh(); }
        if (Input.GetKeyDown(Key.Equals)) { level = Math.Min(StaticValue.MAX_LEVEL_ENEMY, level + 1); Refresh(); }
        if (Input.GetKeyDown(Key.Minus)) { level = Math.Max(1, level - 1); Refresh(); }
        if (Input.GetKeyDown(Key.N)) Spawn(Current.Id, level);
        if (Input.GetKeyDown(Key.Delete)) Clear();
        PruneGone();
    }

    /// <summary>Selects the kind of this id (if the range offers it) and shows it.</summary>
    public bool Select(int id)
    {
        int i = ArenaSpawnKinds.IndexOf(id);
        if (i < 0) return false;
        kindIndex = i;
        Refresh();
        return true;
    }

    private void Refresh()
    {
        if (label != null && labels.Length > 0) label.Text = labels[(kindIndex * StaticValue.MAX_LEVEL_ENEMY) + level - 1];
    }

    /// <summary>Every label (kind × level) made once, so browsing writes no new text.</summary>
    private static string[] MakeLabels()
    {
        var kinds = ArenaSpawnKinds.All;
        var all = new string[kinds.Length * StaticValue.MAX_LEVEL_ENEMY];
        for (int k = 0; k < kinds.Length; k++)
            for (int lv = 1; lv <= StaticValue.MAX_LEVEL_ENEMY; lv++)
                all[k * StaticValue.MAX_LEVEL_ENEMY + lv - 1] = string.Format(CultureInfo.InvariantCulture, LabelFormat, kinds[k].Name, lv);
        return all;
    }

    private void PruneGone()
    {
        for (int i = spawned.Count - 1; i >= 0; i--)
            if (!spawned[i].IsAlive || !spawned[i].GameObject.ActiveSelf) spawned.RemoveAt(i);
    }

    /// <summary>Sends every spawned unit back to its pool.</summary>
    public void Clear()
    {
        for (int i = spawned.Count - 1; i >= 0; i--)
            if (spawned[i].IsAlive) spawned[i].Deactive();
        spawned.Clear();
    }

    /// <summary>The spawner's label at the top right (the top left holds the weapon key and the combo words), in the same lettering.</summary>
    public static ScreenTextMesh CreateLabel()
    {
        var t = ArenaLettering.Label("Enemy Label", new Vector3(1256f, 676f, 0f), 26f, TextAlignment.Right, 2f);
        t.Color = new Color(1f, 0.55f, 0.45f);
        ArenaLettering.Hint(t, "Enemy Hint", new Vector3(0f, -28f, 0f), Hint, TextAlignment.Right);
        return t;
    }
}
