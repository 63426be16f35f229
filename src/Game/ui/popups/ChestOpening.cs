using System.Numerics;
using Engine.UI;

/// <summary>
/// The moment a chest opens: the lid jumps up and a fan of coins bursts out of the chest, arcs
/// and fades, on real time like the popups. Runs each time its panel is shown.
/// </summary>
public sealed class ChestOpening : Behaviour
{
    private const float LidTime = 0.25f;
    private const float BurstTime = 1.1f;
    private const float Gravity = 1400f;

    private float elapsed;

    public Transform? lid;

    /// <summary>What shows in the open chest: hidden while the lid is down.</summary>
    public Image? treasure;

    /// <summary>Hidden for good once the chest opens.</summary>
    public GameObject? padlock;

    public float lidLift = 90f;

    /// <summary>The coins, resting at the chest's mouth; each flies along its own way.</summary>
    public Image[] coins = [];

    /// <summary>Start speed of each coin, in canvas pixels per second (y up).</summary>
    public Vector2[] ways = [];

    protected override void OnEnable()
    {
        elapsed = 0f;
        Place(0f);
    }

    protected override void Update()
    {
        if (elapsed >= BurstTime)
        {
            return;
        }
        elapsed = MathF.Min(BurstTime, elapsed + Time.UnscaledDeltaTime);
        Place(elapsed);
    }

    private void Place(float t)
    {
        var open = MathF.Min(1f, t / LidTime);
        lid?.LocalPosition = new Vector3(0f, lidLift * (1f - ((1f - open) * (1f - open))), 0f);
        treasure?.Alpha = open;
        padlock?.SetActive(open <= 0f);
        for (var i = 0; i < coins.Length && i < ways.Length; i++)
        {
            var way = ways[i];
            // A coin that has flown its course is gone, not left lying off screen.
            coins[i].GameObject.SetActive(t < BurstTime);
            coins[i].Transform.LocalPosition = new Vector3(way.X * t, (way.Y * t) - (0.5f * Gravity * t * t), 0f);
            coins[i].Alpha = t <= 0f ? 0f : 1f - MathF.Max(0f, (t - (BurstTime * 0.6f)) / (BurstTime * 0.4f));
        }
    }
}
