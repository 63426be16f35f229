namespace Game.Tests.Fighters.Player;

/// <summary>Notes whether any strike volume touched the body it sits on.</summary>
public sealed class StrikeProbe : Engine.Core.Behaviour
{
    public bool Struck { get; private set; }

    protected override void OnTriggerEnter(Engine.Physics.Collider other) => Struck |= other.CompareTag(GAME_TAG.HitBox);
}
