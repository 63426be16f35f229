using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using TekoSDK.Singleton;

/// <summary>A clip event of showcase models: a punch lands on the model, with its sound and a camera shake.</summary>
public sealed class PlayAnimControl : Teko_Singleton<PlayAnimControl>
{
    public const float ShakeTime = 1f;
    public const float ShakeStrength = 0.4f;
    public const int ShakeVibrato = 20;
    public const float ShakeRandomness = 90f;

    /// <summary>The hurt state of each hit number from 1; the eleventh repeats the third tier.</summary>
    private static readonly string[] Reactions =
    [
        USER_DATA.AnimHit11, USER_DATA.AnimHit12, USER_DATA.AnimHit21, USER_DATA.AnimHit22, USER_DATA.AnimHit31,
        USER_DATA.AnimHit32, USER_DATA.AnimHit41, USER_DATA.AnimHit42, USER_DATA.AnimHit51, USER_DATA.AnimHit52,
        USER_DATA.AnimHit31,
    ];

    private Camera? view;

    public PlayerModelling? playerModelling;

    /// <summary>The hurt state a hit number plays, or null when it plays none.</summary>
    public static string? ReactionOf(int number) => number >= 1 && number <= Reactions.Length ? Reactions[number - 1] : null;

    public void Hit(int number)
    {
        SoundManager.Instance.PlayPunch();
        if (ReactionOf(number) is { } reaction)
        {
            playerModelling?.Play(reaction);
        }
        ShakeCamera();
    }

    private void ShakeCamera()
    {
        if (view.IsMissing())
        {
            view = GameObject.FindObjectOfType<Camera>();
        }
        if (view is not null)
        {
            Tween.ShakePosition(view.Transform, ShakeTime, new Vector3(ShakeStrength), ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true);
        }
    }
}
