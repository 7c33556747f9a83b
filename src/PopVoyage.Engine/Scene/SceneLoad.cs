namespace PopVoyage.Engine.Scene;

/// <summary>
/// An asynchronous scene load. Progress goes from 0 to 0.9 while the scene is built (one
/// build stage per frame), waits there while <see cref="AllowSceneActivation"/> is false,
/// and becomes 1 when the scene is activated, in the removal phase of a frame.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => SceneName = name;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    /// <summary>True when the scene name was not registered or its build threw; the load then ends without a scene change.</summary>
    public bool Failed { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once the new scene is live (after its Awake and OnEnable calls).</summary>
    public event Action<SceneLoad>? Completed;

    internal Scene? Scene { get; set; }

    internal IEnumerator<float>? Stages { get; set; }

    internal void Fail()
    {
        Failed = true;
        IsDone = true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
