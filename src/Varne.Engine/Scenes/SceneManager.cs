namespace Varne.Engine;

/// <summary>An asynchronous scene load: progress grows over the next frames and the switch happens on a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal int framesWaited;
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;
    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>Named scene builders; loads replace the scene at the end of a frame, keeping objects marked to survive.</summary>
public sealed class SceneManager
{
    /// <summary>Frames an asynchronous load takes before it switches.</summary>
    public const int AsyncLoadFrames = 2;

    readonly GameEngine engine;
    readonly Dictionary<string, Action<GameEngine>> builders = new(StringComparer.Ordinal);
    string? requested;
    SceneLoadOperation? asyncLoad;
    bool firstSceneAsked;

    internal SceneManager(GameEngine engine) => this.engine = engine;

    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<GameEngine> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of this frame; before the first frame, the scene is built at its start.</summary>
    public void LoadScene(string name)
    {
        RequireScene(name);
        requested = name;
        asyncLoad = null;
        if (engine.Time.FrameCount < 0) firstSceneAsked = true;
    }

    /// <summary>Loads over the next frames; the operation reports progress and completes when the scene is switched.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        RequireScene(name);
        requested = null;
        asyncLoad = new SceneLoadOperation(name);
        return asyncLoad;
    }

    void RequireScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
    }

    /// <summary>Keeps an object's root across scene loads.</summary>
    public void MarkPersistent(GameObject go) => go.Transform.Root.gameObject.persistent = true;

    public bool IsPersistent(GameObject go) => go.Transform.Root.gameObject.persistent;

    internal void LoadFirstSceneIfAsked()
    {
        if (!firstSceneAsked || requested == null) return;
        firstSceneAsked = false;
        var name = requested;
        requested = null;
        Switch(name);
    }

    internal void RunRequestedSwitch()
    {
        if (requested != null)
        {
            var name = requested;
            requested = null;
            Switch(name);
            return;
        }
        if (asyncLoad == null) return;
        var op = asyncLoad;
        op.framesWaited++;
        if (op.framesWaited < AsyncLoadFrames)
        {
            op.Progress = Math.Min(0.9f, op.framesWaited / (float)AsyncLoadFrames);
            return;
        }
        asyncLoad = null;
        Switch(op.SceneName);
        op.Complete();
    }

    void Switch(string name)
    {
        Unload();
        ActiveSceneName = name;
        LoadCount++;
        var build = builders[name];
        engine.Construct(() => build(engine));
        SceneLoaded?.Invoke(name);
    }

    void Unload()
    {
        var doomed = new List<GameObject>();
        for (int i = 0; i < engine.RootCount; i++)
        {
            var root = engine.GetRoot(i);
            if (!root.persistent) doomed.Add(root);
        }
        foreach (var go in doomed) engine.Lifecycle.DestroyNow(go);
    }
}
