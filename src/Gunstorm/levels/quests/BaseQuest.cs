using System.Globalization;
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// One stage objective: a scene component that listens to the fight and answers whether it is met. Its text is
/// the quest description table's entry under <see cref="keyDescription"/>, a format with the requirement as {0}.
/// </summary>
public abstract class BaseQuest : GameBehaviour
{
    public const string MissingDescription = "[Quest description] Key not found=";
    public const string ProgressFormat = "{0}/{1}";

    public bool isCompleted;
    public string keyDescription = "";
    public string description = "";

    /// <summary>Looks the description up; a missing key logs and leaves the text empty. Kinds set their key first.</summary>
    public virtual void Init()
    {
        var table = GameData.questDescriptions;
        if (table != null && table.TryGetValue(keyDescription, out var text)) description = text;
        else
        {
            DebugCustom.LogError(MissingDescription + keyDescription);
            description = "";
        }
    }

    public virtual string GetDescription() => description;

    public virtual string GetCurrentProgress() => "";

    public virtual bool IsCompleted() => isCompleted;

    public void SetComplete(bool value) => isCompleted = value;

    protected static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);

    protected static string Progress(int have, int need) => string.Format(CultureInfo.InvariantCulture, ProgressFormat, have, need);
}

/// <summary>A quest met once a counter of events reaches its requirement ("{counter}/{requirement}").</summary>
public abstract class CountingQuest : BaseQuest
{
    public int requirement;
    protected int count;

    protected abstract string Key { get; }
    protected abstract EventID Counted { get; }

    public int Count => count;

    public override void Init()
    {
        keyDescription = Key;
        base.Init();
        this.RegisterListener(Counted, (_, _) => count++);
    }

    public override string GetDescription() => Format(description, requirement);
    public override string GetCurrentProgress() => Progress(count, requirement);
    public override bool IsCompleted() => isCompleted = requirement <= count;
}
