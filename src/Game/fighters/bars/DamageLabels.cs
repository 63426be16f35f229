using System.Globalization;

/// <summary>
/// The "-N" texts the bars' numbers have shown, so a damage seen before costs no new string;
/// a match deals only a few hundred different damages.
/// </summary>
internal sealed class DamageLabels
{
    // Growth keeps adding damages; past this many the old ones are let go.
    private const int Capacity = 256;

    private readonly Dictionary<float, string> known = new(Capacity);

    public static string Format(float damage) => string.Concat("-", damage.ToString(CultureInfo.InvariantCulture));

    public string For(float damage)
    {
        if (known.TryGetValue(damage, out var label))
        {
            return label;
        }
        if (known.Count >= Capacity)
        {
            known.Clear();
        }
        label = Format(damage);
        known.Add(damage, label);
        return label;
    }
}
