using Engine.Animation;

/// <summary>
/// Makes the fighters' clips for one hips height (clips key the hips' absolute height): loops,
/// strikes that switch the fist hit boxes and call the fighter's combat operations, hurt, death.
/// </summary>
public sealed class FighterClips
{
    public const string FistHitBoxLeft = "FistHitBox.L";
    public const string FistHitBoxRight = "FistHitBox.R";

    /// <summary>From the start of a strike's reach to its full extension; the fist's window opens at the start.</summary>
    public const float StrikeReach = 0.08f;
    public const float StrikeHold = 0.14f;
    private const float StrikeLead = 0.1f;
    private const float StrikeSpacing = 0.32f;
    private const float Recovery = 0.2f;

    private readonly float hipsHeight;

    public FighterClips(float hipsHeight)
    {
        this.hipsHeight = hipsHeight;
    }

    /// <summary>Poses evenly spaced, back to the first at the end.</summary>
    public AnimationClip Loop(string name, float length, params ReadOnlySpan<FighterPose> poses)
    {
        var clip = new AnimationClip(name, length);
        var step = length / poses.Length;
        for (var i = 0; i < poses.Length; i++)
        {
            poses[i].Key(clip, i * step, hipsHeight);
        }
        poses[0].Key(clip, length, hipsHeight);
        return clip;
    }

    /// <summary>Poses evenly spaced once through, the operation called at the end.</summary>
    public AnimationClip Once(string name, float length, string? endOperation, params ReadOnlySpan<FighterPose> poses)
    {
        var clip = new AnimationClip(name, length, loop: false);
        var step = length / (poses.Length - 1);
        for (var i = 0; i < poses.Length; i++)
        {
            poses[i].Key(clip, i * step, hipsHeight);
        }
        if (endOperation is not null)
        {
            clip.AddEvent(length, endOperation);
        }
        return clip;
    }

    /// <summary>Strikes alternate right and left (or both fists); the last may be marked as the last hit.</summary>
    public AnimationClip Attack(string name, int strikes, bool bothFists, bool lastHit)
    {
        var length = StrikeLead + (strikes * StrikeSpacing) + Recovery;
        var clip = new AnimationClip(name, length, loop: false);
        FighterPoses.Guard.Key(clip, 0f, hipsHeight);
        for (var i = 0; i < strikes; i++)
        {
            if (lastHit && i == strikes - 1)
            {
                clip.AddEvent(StrikeLead + (i * StrikeSpacing), "SetLastHit");
            }
            Strike(clip, StrikeLead + (i * StrikeSpacing), bothFists, left: i % 2 == 1);
        }
        FighterPoses.Guard.Key(clip, length, hipsHeight);
        clip.AddEvent(length, "EndOfAttackAnim");
        return clip;
    }

    /// <summary>Thrown back harder by higher tiers; from tier 4 the fighter goes down and gets up again.</summary>
    public AnimationClip Hurt(string name, int tier, bool turned)
    {
        var recoil = turned ? FighterPoses.Turned(FighterPoses.Recoil, 25f) : FighterPoses.Recoil;
        recoil = recoil with { Spine = recoil.Spine * (0.7f + (0.15f * tier)) };
        return tier >= 4
            ? Once(name, 0.5f + (0.2f * tier), "EndOfHurtAnim", FighterPoses.Guard, recoil, FighterPoses.Down, FighterPoses.Down, FighterPoses.Dizzy, FighterPoses.Guard)
            : Once(name, 0.35f + (0.1f * tier), "EndOfHurtAnim", FighterPoses.Guard, recoil, FighterPoses.Guard);
    }

    /// <summary>Falls, loses its agent once down, and ends on the ground.</summary>
    public AnimationClip Die(string name, FighterPose down)
    {
        var clip = Once(name, 1.2f, "EndOfDieAnim", FighterPoses.Guard, FighterPoses.Recoil, down, down);
        clip.AddEvent(0.8f, "AfterDead");
        return clip;
    }

    private void Strike(AnimationClip clip, float start, bool bothFists, bool left)
    {
        var windUp = bothFists ? FighterPoses.DoubleWindUp : FighterPoses.WindUp;
        var punch = bothFists ? FighterPoses.DoublePunch : FighterPoses.Punch;
        if (left)
        {
            windUp = windUp.Mirrored();
            punch = punch.Mirrored();
        }
        var end = start + StrikeReach + StrikeHold;
        windUp.Key(clip, start, hipsHeight);
        punch.Key(clip, start + StrikeReach, hipsHeight);
        punch.Key(clip, end, hipsHeight);
        FighterPoses.Guard.Key(clip, start + StrikeSpacing, hipsHeight);
        clip.AddEvent(start, "OnAttack").AddEvent(end, "AttackDone");
        if (bothFists || left)
        {
            clip.AddWindow(FistHitBoxLeft, start, end);
        }
        if (bothFists || !left)
        {
            clip.AddWindow(FistHitBoxRight, start, end);
        }
    }
}
