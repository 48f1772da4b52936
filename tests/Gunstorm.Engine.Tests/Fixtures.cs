/*
 * Supplies helper behaviours for engine tests: one writes each lifecycle call to a list as
 * "label.hook", and the other starts a coroutine on a test's behalf.
 */
using System.Collections;
using Gunstorm.Engine;

namespace Gunstorm.Engine.Tests;

/// <summary>Records every lifecycle call into a shared journal.</summary>
public class Recorder : GameBehaviour
{
    /// <summary>
    /// Give several recorders the same list to check call order across objects. Calls made before
    /// the swap stay in the recorder's own list.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";

    private void Add(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Add("Awake");
    protected internal override void OnEnable() => Add("OnEnable");
    protected internal override void Start() => Add("Start");
    protected internal override void FixedUpdate() => Add("FixedUpdate");
    protected internal override void Update() => Add("Update");
    protected internal override void LateUpdate() => Add("LateUpdate");
    protected internal override void OnDisable() => Add("OnDisable");
    protected internal override void OnDestroy() => Add("OnDestroy");
}

/// <summary>A behaviour that runs whatever routine the test hands it.</summary>
public sealed class RoutineHost : GameBehaviour
{
    public Coroutine Run(IEnumerator e) => StartCoroutine(e);
}
