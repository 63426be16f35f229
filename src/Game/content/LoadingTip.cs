using Engine.UI;

/// <summary>Each time the cover comes up it shows the next tip of the list.</summary>
public sealed class LoadingTip : Behaviour
{
    private int shown = -1;

    public Text? line;

    protected override void OnEnable()
    {
        var tips = UiTexts.LoadingTips;
        shown = (shown + 1) % tips.Length;
        line?.Value = tips[shown];
    }
}
