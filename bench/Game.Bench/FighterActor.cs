using Engine.Core;

namespace Game.Bench;

/// <summary>
/// Stands in for a fighter's behaviour in the fighter animation benchmark: takes the clip events
/// and keeps the fight going, from attack to hurt and back, as a match would.
/// </summary>
public sealed class FighterActor : Behaviour
{
    private static readonly string[] Attacks = [USER_DATA.AnimAttack11, USER_DATA.AnimAttack12, USER_DATA.AnimAttack13];
    private static readonly string[] Hurts = [USER_DATA.AnimHit11, USER_DATA.AnimHit12, USER_DATA.AnimHit13];

    private int round;

    public PlayerModelling? Model { get; set; }

    public int Strikes { get; private set; }

    public void Fight() => Model!.Play(Attacks[round % Attacks.Length]);

    private void OnAttack() => Strikes++;

    private void SetLastHit()
    {
    }

    private void AttackDone()
    {
    }

    private void EndOfAttackAnim() => Model!.Play(Hurts[round % Hurts.Length]);

    private void EndOfHurtAnim()
    {
        round++;
        Fight();
    }
}
