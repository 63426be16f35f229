/*
 * Pays one reward to the first object tagged as the player that touches the pickup, then removes
 * it. Trigger and collision callbacks both lead to TryClaim, which lets one touch through, calls
 * Grant and schedules Vanish.
 */
using System.Globalization;
using Engine.Physics;

/// <summary>A pickup in the arena: coins, attack or a speed fraction for the player who touches it.</summary>
public sealed class InGameItem : Behaviour
{
    public enum TypeItem
    {
        GOLD = 0,
        ATK = 1,
        SPEED = 2,
    }

    public const float DestroyDelay = 0.1f;

    public TypeItem item;

    /// <summary>Coins for <see cref="TypeItem.GOLD"/>, attack for <see cref="TypeItem.ATK"/>, the speed fraction for <see cref="TypeItem.SPEED"/>.</summary>
    public float value;

    public bool claimed;

    protected override void OnTriggerEnter(Collider other) => TryClaim(other.GameObject);

    protected override void OnCollisionEnter(Collision collision) => TryClaim(collision.GameObject);

    private void TryClaim(GameObject other)
    {
        if (claimed || !other.CompareTag(GAME_TAG.Player))
        {
            return;
        }
        // Set before Grant, since the object stays for another 0.1 seconds and further contacts in
        // that time must not pay again.
        claimed = true;
        Grant();
        Invoke(nameof(Vanish), DestroyDelay);
    }

    private void Grant()
    {
        var sound = SoundManager.Instance;
        var effects = PlayerManager.Instance.effectController;
        switch (item)
        {
            case TypeItem.SPEED:
                var player = PlayerController.Instance;
                player.IncreaseSpeed(value);
                player.speedUp = true;
                effects?.EnableSpeedBuffEffect();
                sound.PlaySpeedUpFx();
                break;
            case TypeItem.ATK:
                PlayerManager.Instance.IncreaseAtk(value);
                effects?.EnableAtkBuffEffect();
                sound.PlayPowerUpFx();
                PlayerController.Instance.ActiveAtkBuffEffect();
                break;
            case TypeItem.GOLD:
                // Dropped coins list themselves through ItemDrop; for a gold pickup that was never
                // listed, Remove finds nothing and changes nothing.
                OnGameManager.Instance.Coins.Remove(Transform);
                // The cast drops any fraction; a dropped coin carries 1, so it adds 1 and shows
                // "+1".
                TopUI.Instance.AddCurrencyInGame((int)value);
                OnGameManager.ShowPlayerReward("+" + value.ToString(CultureInfo.InvariantCulture));
                sound.PlayCollectCoinFx();
                break;
            default:
                Log.Warning($"{Name}: pickup kind {(int)item} is unknown; nothing granted");
                break;
        }
    }

    private void Vanish() => GameObject.Destroy(GameObject);
}
