using Engine.Animation;

/// <summary>A clip event of the home-screen model: picks which of its four idle moves comes next.</summary>
public sealed class PlayerHomeAnimController : Behaviour
{
    public const string StateParameter = "State";
    public const int StateCount = 4;

    public Animator? anim;

    public void SetRandomAnimState() => anim?.SetInteger(StateParameter, Rng.Range(0, StateCount));
}
