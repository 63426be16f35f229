using Engine.Animation;
using Engine.Physics;

/// <summary>
/// Lets the bones of a model go limp for a moment: bone bodies dynamic and the animation off,
/// then back. The bodies are those below this object; the fighter's own body is not a bone.
/// </summary>
public sealed class RagdollControl : Behaviour
{
    public const float LimpTime = 0.5f;

    public bool active;

    public List<Rigidbody> rigidbodies = [];

    public Animator? animator;

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(rigidbodies, includeInactive: true);
        rigidbodies.RemoveAll(body => body.GameObject == GameObject);
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        DeactivateRagdoll();
    }

    public void DeactivateRagdoll() => SetLimp(false);

    public void ActivateRagdoll()
    {
        SetLimp(true);
        Invoke(nameof(DeactivateRagdoll), LimpTime);
    }

    private void SetLimp(bool limp)
    {
        active = limp;
        foreach (var body in rigidbodies)
        {
            body.IsKinematic = !limp;
        }
        if (animator is not null)
        {
            animator.Enabled = !limp;
        }
    }
}
