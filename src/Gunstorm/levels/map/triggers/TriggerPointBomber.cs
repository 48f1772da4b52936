/*
 * Turns the soldier's first contact into one bomber, brought in through the current map's spawner.
 * Awake finds and enables the sensor; the contact handler disables it before spawning, so a later
 * contact stops at the first check.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>Sends one bomber plane across the screen when the soldier walks in; single use.</summary>
public sealed class TriggerPointBomber : GameBehaviour
{
    public int bomberTemplate = (int)SurvivalEnemy.Bomber;
    public int levelInNormal = 1;
    public bool isFromLeft;
    public BoxCollider2D? sensor;

    protected override void Awake()
    {
        sensor ??= GetComponent<BoxCollider2D>();
        // The message is the helicopter's, as the two triggers always shared it.
        if (sensor == null) DebugCustom.LogError("Helicopter area sensor NULL");
        else sensor.Enabled = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!PlayerContact.IsPlayer(other) || sensor is { Enabled: false }) return;
        if (sensor != null) sensor.Enabled = false;
        var spawner = Map.Current?.spawner;
        if (spawner == null) return;
        var stage = Map.Stage;
        // The campaign derives the level from the stage and its difficulty, so levelInNormal
        // counts only in other modes.
        int level = GameData.mode == GameMode.Campaign ? BaseEnemy.LevelForStage(stage.id, stage.difficulty) : levelInNormal;
        Vector2 start = new Vector2(Transform.Position.X, Transform.Position.Y);
        if (MapCamera.Find() is { } cam)
        {
            // The camera's air point on the entry side replaces the trigger's own position, which
            // remains the start when the camera or that point is missing.
            var point = isFromLeft ? cam.pointAirSpawnLeft : cam.pointAirSpawnRight;
            if (point != null) start = new Vector2(point.Position.X, point.Position.Y);
        }
        var bomber = spawner.SpawnEnemy(bomberTemplate, level, start);
        (bomber as EnemyBomber)?.SetFromLeft(isFromLeft);
    }
}
