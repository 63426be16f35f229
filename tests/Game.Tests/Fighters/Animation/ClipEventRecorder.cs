using Engine.Core;

namespace Game.Tests.Fighters.Animation;

/// <summary>Stands in for the fighter behaviours: records every clip event it receives, in order.</summary>
public sealed class ClipEventRecorder : Behaviour
{
    public List<string> Calls { get; } = [];

    public void OnAttack() => Calls.Add(nameof(OnAttack));

    public void SetLastHit() => Calls.Add(nameof(SetLastHit));

    public void AttackDone() => Calls.Add(nameof(AttackDone));

    public void EndOfAttackAnim() => Calls.Add(nameof(EndOfAttackAnim));

    public void EndOfHurtAnim() => Calls.Add(nameof(EndOfHurtAnim));

    public void AfterDead() => Calls.Add(nameof(AfterDead));

    public void EndOfDieAnim() => Calls.Add(nameof(EndOfDieAnim));
}
