using Engine.Animation;
using Engine.UI;

/// <summary>
/// The HUD's power bar: plays the animation of the combo tier its value has reached and shows
/// the damage of the three tiers.
/// </summary>
public sealed class PowerBar : Behaviour
{
    public const string Combo1 = "combo1";
    public const string Combo2 = "combo2";
    public const string Combo3 = "combo3";

    // The player's combo choice splits the bar at the same values.
    internal const float Tier2From = 45f;
    internal const float Tier3From = 85f;
    internal const float Full = 100f;

    private readonly FloatLabel tier1 = new();
    private readonly FloatLabel tier2 = new();
    private readonly FloatLabel tier3 = new();

    public Slider? powerBar;

    public Image? handle;

    public Animator? anim;

    public Text? Dmg1;

    public Text? Dmg2;

    public Text? Dmg3;

    /// <summary>Called every frame with the attack times 1, 2 and 3; texts change only with the numbers.</summary>
    public void Seek(float atk1, float atk2, float atk3)
    {
        tier1.Show(Dmg1, atk1);
        tier2.Show(Dmg2, atk2);
        tier3.Show(Dmg3, atk3);
    }

    /// <summary>The state for a bar value; null outside 0..100.</summary>
    internal static string? ComboState(float value) => value switch
    {
        >= 0f and <= Tier2From => Combo1,
        > Tier2From and <= Tier3From => Combo2,
        > Tier3From and <= Full => Combo3,
        _ => null,
    };

    protected override void Update()
    {
        if (powerBar is not null && anim is not null && ComboState(powerBar.Value) is { } state)
        {
            anim.Play(state);
        }
    }
}
