/*
 * Joins a transform, an ordered component list and an active flag, and hands lifecycle work to the
 * GameRuntime the object was built with. A new object becomes a root of the active scene and is
 * reported to the construction batch; AddComponent registers each component and wakes it at once,
 * unless a batch is building or the object is inactive. SetActive and OnParentChanged compare
 * activity in the hierarchy before and after a change, and call PropagateActivation only when it
 * flipped. Destroy and DestroyImmediate both lead to GameRuntime.DestroyNow, which calls back into
 * MarkDestroyed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine.Core;

/// <summary>A named node of a scene: a transform, a tag, a layer, an active flag and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    /// <summary>
    /// Read only while the object has no parent; a child answers with its root's scene, so moving a
    /// root to another scene needs no change in its descendants.
    /// </summary>
    private Scene? scene;
    private int layer;

    public GameObject(string name = "GameObject")
        : this(GameRuntime.Require(), name)
    {
    }

    internal GameObject(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        CreationIndex = runtime.NextCreationIndex();
        // Even an object meant for a parent starts as a root here; OnParentChanged takes it off
        // the root list once it is given one.
        runtime.Scenes.AdoptNewObject(this);
        runtime.Construction.Touch(this);
    }

    public string Name { get; set; }

    /// <summary>Compared exactly and case-sensitively.</summary>
    public string Tag { get; set; } = Untagged;

    /// <summary>For tools; the running game treats every object alike.</summary>
    public HideFlags HideFlags { get; set; }

    /// <summary>Physics layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        // 0 and 31 are accepted; -1 or 32 throws and leaves the old layer in place.
        set => layer = value is >= 0 and <= 31 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "layers run from 0 to 31");
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Walks up the parents on each read, so one inactive ancestor makes the object inactive
    /// although its own flag stays true.
    /// </summary>
    public bool ActiveInHierarchy => ActiveSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public bool IsDestroyed { get; private set; }

    /// <summary>Destruction was asked for and takes effect at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public Scene Scene => Transform.Parent is null ? scene! : Transform.Root.GameObject.Scene;

    /// <summary>
    /// Wraps the live list rather than a copy: adding a component during a foreach over it makes
    /// the enumerator throw.
    /// </summary>
    public ListView<Component> Components => new(components);

    internal GameRuntime Runtime { get; }

    internal long CreationIndex { get; }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {typeof(T).Name} to destroyed object {Name}");
        }
        var component = new T();
        component.Attach(this);
        // The component is not in the list yet, so GetComponent called from this step cannot find
        // it.
        component.OnAttached();
        components.Add(component);
        Runtime.Register(component);
        if (Runtime.Construction.IsBuilding)
        {
            Runtime.Construction.Touch(this);
        }
        else if (ActiveInHierarchy)
        {
            // On an inactive object this is skipped, and PropagateActivation wakes the component
            // when the object first becomes active.
            Runtime.Awaken(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>
    /// Appends in the order of adding and does not clear the list, which lets
    /// GetComponentsInChildren collect a whole tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth first, this object first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Leaving here prunes the whole subtree, since nothing below an inactive object can be
        // active.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }
        // Must be read before the flag changes. Under an inactive parent it is false before and
        // after, so only the flag is stored and no callback runs; the flag takes effect when the
        // parent is activated.
        var was = ActiveInHierarchy;
        ActiveSelf = value;
        if (was != ActiveInHierarchy)
        {
            Runtime.PropagateActivation(this, !was);
        }
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject)
    {
        if (gameObject.IsAlive())
        {
            gameObject.Runtime.QueueDestroy(gameObject);
        }
    }

    /// <summary>Destroys at once; for holders that are rebuilt in the same frame.</summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        if (gameObject.IsAlive())
        {
            gameObject.Runtime.DestroyNow(gameObject);
        }
    }

    /// <summary>Keeps the object (its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject) => gameObject.Runtime.Scenes.Keep(gameObject.Transform.Root.GameObject);

    /// <summary>The first live object of this type in the loaded scenes, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        GameRuntime.Require().FindObjectOfType<T>(includeInactive);

    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class =>
        GameRuntime.Require().FindObjectsOfType(results, includeInactive);

    /// <summary>The first active object with this name among the roots and their children.</summary>
    public static GameObject? Find(string name) => GameRuntime.Require().Scenes.Find(name);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void SetScene(Scene? value) => scene = value;

    /// <summary>
    /// Covers this object and its components only; GameRuntime.DestroyTree calls it for each
    /// descendant, after that object's destruction steps have run.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components)
        {
            c.IsDestroyed = true;
        }
    }

    internal void OnParentChanged(bool wasActive, Scene oldScene)
    {
        // The root lists are put right first, so activation callbacks already find the object
        // listed, or no longer listed, as a root.
        Runtime.Scenes.OnParentChanged(this, oldScene);
        if (wasActive != ActiveInHierarchy)
        {
            Runtime.PropagateActivation(this, !wasActive);
        }
    }
}
