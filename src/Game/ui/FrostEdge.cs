using Engine.UI;

/// <summary>An icy frame around the screen that fades in while the bots are frozen and out at the thaw.</summary>
public sealed class FrostEdge : Behaviour
{
    private const float FadeSpeed = 4f;

    public GamePanel? panel;

    public Image? frame;

    protected override void Update()
    {
        if (frame is null)
        {
            return;
        }
        var goal = panel is { isFreezeAllBot: true } ? 1f : 0f;
        var alpha = frame.Color.A / 255f;
        if (alpha == goal)
        {
            return;
        }
        var step = Time.UnscaledDeltaTime * FadeSpeed;
        alpha = goal > alpha ? MathF.Min(goal, alpha + step) : MathF.Max(goal, alpha - step);
        frame.Color = new Color(255, 255, 255, (byte)MathF.Round(alpha * 255f));
    }
}
