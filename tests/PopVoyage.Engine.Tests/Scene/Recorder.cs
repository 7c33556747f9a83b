/*
 * Records lifecycle calls for the scene tests and lets a test run its own code inside some of
 * them.
 */
using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.Tests.Scene;

/// <summary>Writes every lifecycle call into a shared journal, as "name.Call".</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Starts as a private list; tests replace it with a common one so that the calls of several
    /// components appear in one sequence.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";
    public Action<Recorder>? OnAwake, OnStart, OnUpdate;

    private void Note(string call) => Journal.Add($"{Label}.{call}");

    /// <summary>
    /// The call is noted before the callback runs, so whatever the callback sets off appears after
    /// it in the journal. Start and Update do the same.
    /// </summary>
    protected override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
