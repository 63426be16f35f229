/// <summary>Holds a fighter in a boxer's guard with a little bounce, throwing a jab now and then.</summary>
public sealed class ShowcasePose : Behaviour
{
    private FighterModel? model;
    private float clock;
    private float hipsHeight;

    /// <summary>Seconds between jabs of the right fist; 0 never jabs.</summary>
    public float JabEvery { get; set; }

    /// <summary>Frozen fighters hold still.</summary>
    public bool Still { get; set; }

    /// <summary>Where in the bounce this fighter starts, so a crowd does not bob in step.</summary>
    public float Phase { get; set; }

    protected override void Start()
    {
        model = GetComponent<FighterModel>();
        clock = Phase;
        hipsHeight = model?.Bone(FighterRig.Hips)?.LocalPosition.Y ?? 0f;
        if (model is not null)
        {
            Pose(0f, 0f);
        }
    }

    protected override void Update()
    {
        if (model is null || Still)
        {
            return;
        }
        clock += Time.DeltaTime;
        var jab = JabEvery > 0f ? Jab(clock % JabEvery) : 0f;
        Pose(MathF.Sin(clock * 6f) * 0.03f, jab);
    }

    /// <summary>0 in guard, 1 at full reach: a quick punch out and a slower return.</summary>
    private static float Jab(float t) => t < 0.12f ? t / 0.12f : MathF.Max(0f, 1f - ((t - 0.12f) / 0.25f));

    private void Pose(float bounce, float jab)
    {
        var hips = model!.Bone(FighterRig.Hips)!;
        hips.LocalPosition = hips.LocalPosition with { Y = hipsHeight + bounce };
        Turn(FighterRig.UpperArmLeft, -55f, 0f, -12f);
        Turn(FighterRig.LowerArmLeft, -85f, 0f, 0f);
        Turn(FighterRig.UpperArmRight, float.Lerp(-50f, -92f, jab), 0f, float.Lerp(12f, 2f, jab));
        Turn(FighterRig.LowerArmRight, float.Lerp(-85f, -5f, jab), 0f, 0f);
        Turn(FighterRig.Spine, 0f, float.Lerp(-8f, 14f, jab), 0f);
        Turn(FighterRig.UpperLegLeft, -6f, 0f, -7f);
        Turn(FighterRig.UpperLegRight, 8f, 0f, 7f);
        Turn(FighterRig.LowerLegLeft, 10f, 0f, 0f);
    }

    private void Turn(string bone, float x, float y, float z) => model!.Bone(bone)!.LocalRotation = MathUtil.Euler(x, y, z);
}
