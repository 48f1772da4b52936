namespace Gunstorm;

/// <summary>
/// The stage and difficulty being played. Built in code when a mission starts; never read from JSON.
/// Stage ids are the map number and the stage number joined by a dot ("1.1").
/// </summary>
public class StageData
{
    public string id = "";
    public Difficulty difficulty;

    public StageData() { }

    public StageData(string id, Difficulty difficulty)
    {
        this.id = id;
        this.difficulty = difficulty;
    }
}
