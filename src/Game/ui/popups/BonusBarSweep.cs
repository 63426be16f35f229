using System.Numerics;
using Engine.UI;

/// <summary>
/// Sweeps the bonus bar's pointer to and fro and tells <see cref="BonusSpinBar"/> each time it
/// enters a zone. Zones run ×2 | ×3 | ×5 | ×3 | ×2; the pointer starts inside the first ×2, which
/// it reports at once, so a tap before the first zone change still pays double. Disabling this
/// behaviour freezes the pointer where it is.
/// </summary>
public sealed class BonusBarSweep : Behaviour
{
    /// <summary>Right edge of each zone, as a share of the bar's width.</summary>
    public static readonly float[] ZoneEnds = [0.27f, 0.43f, 0.57f, 0.73f, 1f];

    public static readonly int[] ZoneMultipliers = [2, 3, 5, 3, 2];

    public const float StartAt = 0.1f;

    public BonusSpinBar? spinBar;

    /// <summary>Moves along the bar's width; its anchor sits on the bar's left edge.</summary>
    public RectTransform? pointer;

    public float barWidth = 760f;

    /// <summary>Bar widths per second.</summary>
    public float speed = 0.9f;

    private float at = StartAt;
    private float direction = 1f;
    private int zone = -1;

    /// <summary>The pointer under this share of the bar (0 … 1).</summary>
    public static int MultiplierAt(float share) => ZoneMultipliers[ZoneIndex(share)];

    /// <summary>Back to the start of the sweep, reporting the ×2 it starts in.</summary>
    public void Rewind()
    {
        at = StartAt;
        direction = 1f;
        zone = -1;
        Follow();
    }

    protected override void Update()
    {
        at += direction * speed * Time.DeltaTime;
        if (at >= 1f || at <= 0f)
        {
            at = Math.Clamp(at, 0f, 1f);
            direction = -direction;
        }
        Follow();
    }

    private static int ZoneIndex(float share)
    {
        for (var i = 0; i < ZoneEnds.Length - 1; i++)
        {
            if (share < ZoneEnds[i])
            {
                return i;
            }
        }
        return ZoneEnds.Length - 1;
    }

    private void Follow()
    {
        pointer?.AnchoredPosition = new Vector2(at * barWidth, pointer.AnchoredPosition.Y);
        var now = ZoneIndex(at);
        if (now != zone)
        {
            zone = now;
            Report(ZoneMultipliers[now]);
        }
    }

    private void Report(int multiplier)
    {
        switch (multiplier)
        {
            case 2: spinBar?.SetMultipleValueX2(); break;
            case 3: spinBar?.SetMultipleValueX3(); break;
            default: spinBar?.SetMultipleValueX5(); break;
        }
    }
}
