/// <summary>The colours of one secret box or pickup: body, trim and glow.</summary>
public readonly record struct ItemLook(Color Body, Color Trim, Color Glow);
