using Engine.UI;

/// <summary>Each time the cover comes up it shows the next tip of the list, in the language shown then.</summary>
public sealed class LoadingTip : Behaviour
{
    /// <summary>The tips' keys in the text table.</summary>
    public static readonly string[] Keys = ["loading.tip1", "loading.tip2", "loading.tip3", "loading.tip4"];

    private int shown = -1;

    public Text? line;

    protected override void OnEnable()
    {
        shown = (shown + 1) % Keys.Length;
        line?.Value = UiTexts.Get(Keys[shown]);
    }
}
