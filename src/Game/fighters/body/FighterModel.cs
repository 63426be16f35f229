using Engine.Rendering;

/// <summary>Sits on a built fighter's root: its skin, its bones by name and its look switches.</summary>
public sealed class FighterModel : Component
{
    private readonly Dictionary<string, Transform> bones = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> renderers = [];
    private bool frozen;

    public FighterSkin Skin { get; private set; } = new();

    /// <summary>Top of the head above the root, for placing names and bars.</summary>
    public float HeadTop { get; private set; }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Ice-blue tint over every part.</summary>
    public bool Frozen
    {
        get => frozen;
        set
        {
            frozen = value;
            foreach (var renderer in renderers)
            {
                renderer.Frozen = value;
            }
        }
    }

    /// <summary>The bone with this <see cref="FighterRig"/> name, or null.</summary>
    public Transform? Bone(string name) => bones.GetValueOrDefault(name);

    internal void Setup(FighterSkin skin, float headTop)
    {
        Skin = skin;
        HeadTop = headTop;
    }

    internal void AddBone(Transform bone) => bones[bone.GameObject.Name] = bone;

    internal void AddRenderer(MeshRenderer renderer) => renderers.Add(renderer);
}
