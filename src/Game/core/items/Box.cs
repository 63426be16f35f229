using Engine.Physics;

/// <summary>The secret box: the player's punch opens it into a rewarded video for its reward.</summary>
public sealed class Box : Behaviour
{
    // The reward kinds keep their shared lower-case name.
#pragma warning disable CS8981
    public enum type
#pragma warning restore CS8981
    {
        coin = 0,
        atk = 1,
        speed = 2,
    }

    public type itemType;

    /// <summary>The box has been opened; a second punch in the same step finds it set.</summary>
    public bool spawnedItem;

    protected override void OnCollisionEnter(Collision collision) => TryOpen(collision.Collider);

    // Fists may be trigger volumes too; a punch opens the box either way.
    protected override void OnTriggerEnter(Collider other) => TryOpen(other);

    private void TryOpen(Collider other)
    {
        // Bots punch boxes too; only the player's fist opens one.
        if (!other.CompareTag(GAME_TAG.HitBox) || other.GetComponentInParent<PlayerManager>().IsMissing())
        {
            return;
        }
        Open();
    }

    /// <summary>Into the video that pays the reward; a box opens once.</summary>
    public void Open()
    {
        if (spawnedItem)
        {
            return;
        }
        var match = OnGameManager.Instance;
        match.Joystick?.Hide();
        match.SummonAds(itemType);
        spawnedItem = true;
        GameObject.Destroy(GameObject);
    }
}
