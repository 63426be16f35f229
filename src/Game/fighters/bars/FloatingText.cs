using System.Numerics;
using Engine.UI;

/// <summary>
/// The older floating number: one of three backgrounds, then a drift out along a random
/// diagonal until its lifetime is over.
/// </summary>
public sealed class FloatingText : Behaviour
{
    private const float ShownScale = 0.5f;

    private readonly FloatLabel label = new();

    public SpriteKind[] _floatingBG = [];

    public Image? floatingBG;

    public Text? floatingText;

    public float lifetime;

    public float minDist;

    public float maxDist;

    public Vector3 iniPos;

    public Vector3 targetPos;

    public float timer;

    public void SetDamageText(float damage) => label.Show(floatingText, damage);

    protected override void Start()
    {
        if (floatingBG is not null && _floatingBG.Length > 0)
        {
            floatingBG.Sprite = _floatingBG[Rng.Range(0, _floatingBG.Length)];
        }
        var distance = Rng.Range(minDist, maxDist);
        var turn = Rng.Range(0f, 360f) * MathUtil.Deg2Rad;
        iniPos = Transform.Position;
        targetPos = iniPos + Vector3.Transform(new Vector3(distance, distance, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (lifetime < timer)
        {
            GameObject.Destroy(GameObject);
        }
        // A zero lifetime would put the object at NaN for its last frame.
        var along = lifetime > 0f ? MathF.Sin(timer / lifetime) : 1f;
        Transform.Position = Vector3.Lerp(iniPos, targetPos, along);
        Transform.LocalScale = new Vector3(ShownScale);
    }
}
