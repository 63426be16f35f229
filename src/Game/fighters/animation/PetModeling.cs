using Engine.Animation;

/// <summary>The pet's model: plays its standing and running states.</summary>
public sealed class PetModeling : Behaviour
{
    public Animator? petAnimator;

    public void PlayAnimIdle() => petAnimator?.Play(USER_DATA.AnimModelIdle);

    public void PlayRun() => petAnimator?.Play(USER_DATA.Run);
}
