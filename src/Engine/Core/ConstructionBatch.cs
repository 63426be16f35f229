namespace Engine.Core;

/// <summary>
/// While a scene or template is being built, creation steps wait, so builders can set fields
/// first; when the outermost build ends every new component wakes up in tree order.
/// </summary>
internal sealed class ConstructionBatch
{
    private readonly GameRuntime runtime;
    private readonly List<GameObject> touched = [];
    private readonly HashSet<GameObject> woken = [];
    private int depth;

    public ConstructionBatch(GameRuntime runtime)
    {
        this.runtime = runtime;
    }

    public bool IsBuilding => depth > 0;

    public Scope Begin()
    {
        depth++;
        return new Scope(this);
    }

    public void Touch(GameObject gameObject)
    {
        if (depth > 0)
        {
            touched.Add(gameObject);
        }
    }

    private void End()
    {
        if (--depth > 0)
        {
            return;
        }
        // Waking may build more (a creation step that calls for a singleton): take a snapshot.
        var batch = touched.ToArray();
        touched.Clear();
        // A child may be built before its parent: wake from the topmost new object for tree order.
        var built = new HashSet<GameObject>(batch);
        foreach (var gameObject in batch)
        {
            WakeTree(TopmostBuilt(gameObject, built));
        }
        woken.Clear();
    }

    private static GameObject TopmostBuilt(GameObject gameObject, HashSet<GameObject> built)
    {
        var top = gameObject;
        for (var parent = gameObject.Transform.Parent; parent is not null; parent = parent.Parent)
        {
            if (built.Contains(parent.GameObject))
            {
                top = parent.GameObject;
            }
        }
        return top;
    }

    private void WakeTree(GameObject gameObject)
    {
        if (!woken.Add(gameObject) || !gameObject.ActiveInHierarchy || gameObject.IsDestroyed)
        {
            return;
        }
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            runtime.Awaken(components[i]);
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            WakeTree(children[i].GameObject);
        }
    }

    public readonly struct Scope(ConstructionBatch batch) : IDisposable
    {
        public void Dispose() => batch.End();
    }
}
