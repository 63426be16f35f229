namespace Engine.Core;

/// <summary>Anything attached to a game object.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>True once the component's object has been destroyed: it then counts as missing.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The creation step has run (it runs once, when the object is first active).</summary>
    internal bool Awoken { get; set; }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>Called once, right after the component is attached (before any callback).</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Runs when the object becomes active in the hierarchy for the first time.</summary>
    internal virtual void OnObjectAwake()
    {
    }

    internal virtual void OnObjectEnabled()
    {
    }

    internal virtual void OnObjectDisabled()
    {
    }

    internal virtual void OnObjectDestroyed()
    {
    }
}
