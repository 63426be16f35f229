using Engine.UI;

/// <summary>
/// Fills its text from the text table each time it is shown, for a screen that outlives a change
/// of language (the loading cover lives for the whole run).
/// </summary>
public sealed class TableText : Behaviour
{
    public string key = "";

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Value = UiTexts.Get(key);
        }
    }
}
