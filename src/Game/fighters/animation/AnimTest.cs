using Engine.Animation;

/// <summary>Plays a model's default state as soon as it runs, to look at an animation on its own.</summary>
public sealed class AnimTest : Behaviour
{
    public Animator? anim;

    protected override void Start()
    {
        if (anim?.Controller?.DefaultState is { } clip)
        {
            anim.Play(clip, restart: true);
        }
    }
}
