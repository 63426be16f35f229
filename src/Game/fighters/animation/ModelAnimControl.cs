using Engine.Animation;
using Engine.Rendering;

/// <summary>
/// Sits on the fighter object beside its behaviour (so clip events reach it): wears a skin as a
/// built body below, with hit-box children on both fists that the attack clips switch, and plays
/// the animation states by name.
/// </summary>
public class ModelAnimControl : Behaviour
{
    /// <summary>Material variants every bot look offers.</summary>
    public const int BotLookVariants = 3;

    /// <summary>Growth slows a fighter's animations down to this factor and no further, so walks never freeze.</summary>
    public const float MinRunAnimSpeed = 0.5f;

    /// <summary>How much each growth step slows a fighter's animations.</summary>
    public const float GrowthSlowdown = 0.1f;

    public FighterModel? charMesh;

    public Animator? modelAnimator;

    public GameObject? fistLeft;

    public GameObject? fistRight;

    private static readonly string[] ClearedByIdle =
    [
        USER_DATA.AnimModelJump, USER_DATA.AnimModelLoser, USER_DATA.AnimModelRun, USER_DATA.AnimModelVictory,
        USER_DATA.AnimJumpStartAtt, USER_DATA.AnimDeath, USER_DATA.AnimChangeSkin, USER_DATA.AnimModelLeftFoot,
        USER_DATA.AnimModelRightFoot, USER_DATA.AnimAttack, USER_DATA.AnimHit1, USER_DATA.AnimHit2, USER_DATA.Walk,
    ];

    private static readonly string[] Stands = [USER_DATA.AnimIdleHit1, USER_DATA.AnimIdleHit2, USER_DATA.AnimIdleHit3];

    /// <summary>Found or added on first use, so a skin can be worn before the fighter first runs.</summary>
    private Animator Anim => modelAnimator ??= GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();

    protected override void Start() => Anim.Speed = 1f;

    public void SetUpCharacterSkin(int id)
    {
        var skins = GlobalConfig.Instance.Skins;
        if ((uint)id >= (uint)skins.Count)
        {
            Log.Warning($"{GameObject.Name}: no character skin {id} among {skins.Count}; the body stays as it is");
            return;
        }
        Wear(PlayerSkinLook.Of(skins[id]));
    }

    /// <summary>The animation speed factor after one more growth step, never below <see cref="MinRunAnimSpeed"/>.</summary>
    public static float SlowedByGrowth(float speed) => MathF.Max(speed - GrowthSlowdown, MinRunAnimSpeed);

    /// <summary>The speed factor of the movement states.</summary>
    public void SetRunAnimSpeed(float factor) => Anim.SetFloat(FighterAnimations.SpeedMultiplier, factor);

    public virtual void SetupEnemy()
    {
        var pool = GlobalConfig.Instance.enemySkinMeshTemp;
        var look = pool[Rng.Range(0, pool.Count)];
        Wear(BotSkinLook.Of(look, Rng.Range(0, BotLookVariants)));
    }

    public virtual void SetupTurorialEnemy() =>
        Wear(BotSkinLook.Of(GlobalConfig.Instance.enemySkinMesh[1], Rng.Range(0, BotLookVariants)));

    /// <summary>Every part of the body takes the colour, texture and lighting of the given one.</summary>
    public virtual void SetMaterial(MeshRenderer material)
    {
        if (charMesh is null)
        {
            return;
        }
        foreach (var part in charMesh.Renderers)
        {
            part.Color = material.Color;
            part.Texture = material.Texture;
            part.Lit = material.Lit;
        }
    }

    /// <summary>The frost body: every part of the worn body iced over, in the pose it froze in.</summary>
    public void SetFrozenLook(bool frozen)
    {
        if (charMesh is not null)
        {
            charMesh.Frozen = frozen;
        }
    }

    /// <summary>Replaces the body; the animator gets clips of its own when it had bound an earlier body.</summary>
    public void Wear(FighterSkin skin)
    {
        var worn = charMesh;
        if (worn is not null)
        {
            GameObject.DestroyImmediate(worn.GameObject);
        }
        var body = FighterBuilder.Build(skin);
        body.Transform.SetParent(Transform, worldPositionStays: false);
        charMesh = body.GetComponent<FighterModel>()!;
        fistLeft = FistHitBox(charMesh, FighterRig.FistLeft, FighterClips.FistHitBoxLeft);
        fistRight = FistHitBox(charMesh, FighterRig.FistRight, FighterClips.FistHitBoxRight);
        var hips = charMesh.Bone(FighterRig.Hips)!.LocalPosition.Y;
        Anim.Controller = worn is null ? FighterAnimations.For(hips) : FighterAnimations.Build(hips);
    }

    public virtual void PlayAnimIdle()
    {
        foreach (var name in ClearedByIdle)
        {
            Anim.SetBool(name, false);
        }
    }

    public virtual void PlayAnimJump() => SetBool(USER_DATA.AnimModelJump);

    public virtual void PlayAnimLoser() => SetBool(USER_DATA.AnimModelLoser);

    public virtual void PlayAnimVictory() => SetBool(USER_DATA.AnimModelVictory);

    public virtual void PlayAnimJumpStartAtt() => SetBool(USER_DATA.AnimJumpStartAtt);

    public virtual void PlayAnimDeath() => SetBool(USER_DATA.AnimDeath);

    public virtual void PlayAnimChangeSkin() => SetBool(USER_DATA.AnimChangeSkin);

    public virtual void PlayAnimLeftFoot() => SetBool(USER_DATA.AnimModelLeftFoot);

    public virtual void PlayAnimRightFoot() => SetBool(USER_DATA.AnimModelRightFoot);

    public virtual void SetOffAnimChangeSkin() => Anim.SetBool(USER_DATA.AnimChangeSkin, false);

    public virtual void PlayAnimAttack() => SetBool(USER_DATA.AnimAttack);

    public virtual void PlayAnimAttack1() => SetBool(USER_DATA.AnimAttack1);

    public virtual void PlayAnimAttack2() => SetBool(USER_DATA.AnimAttack2);

    public virtual void PlayAnimAttack3() => SetBool(USER_DATA.AnimAttack3);

    public virtual void PlayAnimAttack4() => SetBool(USER_DATA.AnimAttack4);

    public virtual void PlayAnimHit()
    {
        SetBool(USER_DATA.AnimHit1);
        SetBool(USER_DATA.AnimHit2);
    }

    public virtual void CancelAnimHit()
    {
        Anim.SetBool(USER_DATA.AnimHit1, false);
        Anim.SetBool(USER_DATA.AnimHit2, false);
    }

    public virtual void CancelAnimAttack()
    {
        Anim.SetBool(USER_DATA.AnimAttack11, false);
        Anim.SetBool(USER_DATA.AnimAttack12, false);
    }

    public void PlayRandomAnimAttack()
    {
        switch (Rng.Range(0, 5))
        {
            case 0: PlayAnimAttack(); break;
            case 1: PlayAnimAttack1(); break;
            case 2: PlayAnimAttack2(); break;
            case 3: PlayAnimAttack3(); break;
            default: PlayAnimAttack4(); break;
        }
    }

    /// <summary>"_Combat" + i + 1 or 2, for i from 1 to 5.</summary>
    public void PlayAnimAttack(int i) => PlayTierVariant(AttackVariants, i);

    /// <summary>"_Hit" + i + 1 or 2, for i from 1 to 5.</summary>
    public void PlayAnimHit(int i) => PlayTierVariant(HitVariants, i);

    public void PlayAnimIdleFight() => Play(USER_DATA.AnimIdleFight1);

    public void PlayAnimIdleHit() => Play(Stands[Rng.Range(0, Stands.Length)]);

    public void PlayAnimWin() => Play(Rng.Range(0, 2) == 0 ? USER_DATA.AnimWin1 : USER_DATA.AnimWin2);

    public void PlayAnimLose1() => Play(USER_DATA.AnimDie1);

    public void PlayAnimLose2() => Play(USER_DATA.AnimDie2);

    public void PlayAnimWalk() => Play(USER_DATA.Walk);

    public void PlayAnimRun() => Play(USER_DATA.Run);

    public void PlayAnimDrivingCar() => Play(USER_DATA.AnimDrivingCar);

    public void PlayAnimAttack11() => Play(USER_DATA.AnimAttack11);

    public void PlayAnimAttack12() => Play(USER_DATA.AnimAttack12);

    public void PlayAnimAttack13() => Play(USER_DATA.AnimAttack13);

    public void PlayAnimAttack21() => Play(USER_DATA.AnimAttack21);

    public void PlayAnimAttack22() => Play(USER_DATA.AnimAttack22);

    public void PlayAnimAttack32() => Play(USER_DATA.AnimAttack32);

    public void PlayAnimAttack33() => Play(USER_DATA.AnimAttack33);

    public void PlayAnimAttack41() => Play(USER_DATA.AnimAttack41);

    public void PlayAnimAttack42() => Play(USER_DATA.AnimAttack42);

    public void PlayAnimAttack51() => Play(USER_DATA.AnimAttack51);

    public void PlayAnimAttack52() => Play(USER_DATA.AnimAttack52);

    public void PlayAnimHit11() => Play(USER_DATA.AnimHit11);

    public void PlayAnimHit12() => Play(USER_DATA.AnimHit12);

    public void PlayAnimHit13() => Play(USER_DATA.AnimHit13);

    public void PlayAnimHit21() => Play(USER_DATA.AnimHit21);

    public void PlayAnimHit22() => Play(USER_DATA.AnimHit22);

    public void PlayAnimHit31() => Play(USER_DATA.AnimHit31);

    public void PlayAnimHit32() => Play(USER_DATA.AnimHit32);

    public void PlayAnimHit41() => Play(USER_DATA.AnimHit41);

    public void PlayAnimHit42() => Play(USER_DATA.AnimHit42);

    public void PlayAnimHit51() => Play(USER_DATA.AnimHit51);

    public void PlayAnimHit52() => Play(USER_DATA.AnimHit52);

    /// <summary>Plays a state by name from its start, unless it is playing already.</summary>
    public void Play(string state) => Anim.Play(state);

    private static readonly string[,] AttackVariants = TierVariants("_Combat");

    private static readonly string[,] HitVariants = TierVariants("_Hit");

    private static string[,] TierVariants(string prefix)
    {
        var names = new string[5, 2];
        for (var tier = 0; tier < 5; tier++)
        {
            names[tier, 0] = $"{prefix}{tier + 1}1";
            names[tier, 1] = $"{prefix}{tier + 1}2";
        }
        return names;
    }

    private static GameObject FistHitBox(FighterModel body, string fist, string name)
    {
        var box = new GameObject(name);
        box.Transform.SetParent(body.Bone(fist), worldPositionStays: false);
        box.SetActive(false);
        return box;
    }

    private void PlayTierVariant(string[,] names, int tier)
    {
        if (tier is >= 1 and <= 5)
        {
            Play(names[tier - 1, Rng.Range(0, 2)]);
        }
    }

    private void SetBool(string name) => Anim.SetBool(name, true);
}
