namespace Engine.Core;

/// <summary>Scenes registered by name with a builder; one active scene plus the kept-objects scene.</summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    /// <summary>How far a background load gets per frame before it is held at 0.9.</summary>
    private const float ProgressPerFrame = 0.3f;

    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> pending = [];

    internal SceneManager(GameRuntime runtime)
    {
        this.runtime = runtime;
        ActiveScene = new Scene("Untitled");
        KeptScene = new Scene(KeptSceneName);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>False until the first scene has been built: before that there is nothing to show.</summary>
    public bool HasActivated { get; private set; }

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene KeptScene { get; }

    /// <summary>Raised after a scene has been built and its objects have run their creation steps.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Registering a name again replaces its builder, even for a load already pending, since the
    /// builder is looked up only at activation.
    /// </summary>
    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads in the background; with activation held, progress stops at 0.9.</summary>
    public SceneLoadOperation LoadAsync(string name, bool allowActivation = true)
    {
        RequireRegistered(name);
        var operation = new SceneLoadOperation(name, allowActivation);
        pending.Add(operation);
        return operation;
    }

    /// <summary>Replaces the active scene at the end of this frame (the active one is rebuilt from scratch).</summary>
    public SceneLoadOperation Load(string name)
    {
        var operation = LoadAsync(name);
        // Starting at the held value skips the climb, so the next EndOfFrame can activate this
        // load unless an earlier entry goes first.
        operation.Progress = SceneLoadOperation.HeldProgress;
        return operation;
    }

    internal void AdoptNewObject(GameObject gameObject) => ActiveScene.AddRoot(gameObject);

    internal void Keep(GameObject root)
    {
        if (root.Scene == KeptScene)
        {
            return;
        }
        // Must come before AddRoot, which overwrites root.Scene.
        root.Scene.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    internal void OnParentChanged(GameObject gameObject, Scene oldScene)
    {
        if (gameObject.Transform.Parent is null)
        {
            oldScene.AddRoot(gameObject);
        }
        else
        {
            // A move from one parent to another also lands here; the object is then not among the
            // roots and the removal does nothing.
            oldScene.RemoveRoot(gameObject);
        }
    }

    internal void Forget(GameObject root)
    {
        if (root.Transform.Parent is null)
        {
            root.Scene.RemoveRoot(root);
        }
    }

    internal GameObject? Find(string name) => FindIn(ActiveScene, name) ?? FindIn(KeptScene, name);

    /// <summary>End of frame: advance background loads and activate the first one that may.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var operation = pending[i];
            if (operation.Progress < SceneLoadOperation.HeldProgress)
            {
                // From 0 the steps are 0.3, 0.6 and 0.9, so a background load activates on the
                // fourth call at the earliest.
                operation.Progress = MathF.Min(SceneLoadOperation.HeldProgress, operation.Progress + ProgressPerFrame);
            }
            else if (operation.AllowSceneActivation)
            {
                // Leaves the list before any callback runs; a load requested by the builder or a
                // handler is appended and waits for a later call.
                pending.RemoveAt(i);
                Activate(operation);
                return;
            }
        }
    }

    private void Activate(SceneLoadOperation operation)
    {
        var old = ActiveScene;
        runtime.DestroyScene(old);
        old.IsLoaded = false;
        var scene = new Scene(operation.SceneName);
        ActiveScene = scene;
        HasActivated = true;
        runtime.Log.Info($"scene {scene.Name} loading");
        using (runtime.Construction.Begin())
        {
            try
            {
                builders[operation.SceneName](scene);
            }
            catch (Exception e)
            {
                runtime.Log.Exception(e, $"building scene {scene.Name}");
            }
        }
        operation.Complete();
        SceneLoaded?.Invoke(scene);
    }

    private void RequireRegistered(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"no scene named \"{name}\" is registered", nameof(name));
        }
    }

    private static GameObject? FindIn(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
        {
            var found = FindInTree(root, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindInTree(GameObject gameObject, string name)
    {
        // An inactive or destroyed object hides its whole subtree from the search.
        if (!gameObject.ActiveInHierarchy || gameObject.IsDestroyed)
        {
            return null;
        }
        if (gameObject.Name == name)
        {
            return gameObject;
        }
        foreach (var child in gameObject.Transform.Children)
        {
            var found = FindInTree(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
