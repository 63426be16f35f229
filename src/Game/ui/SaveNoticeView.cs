using Engine.Storage;
using Engine.UI;

/// <summary>
/// A line under the top bar, at home and in the match, that tells the player when the save was
/// recovered at start or when progress cannot be kept now. It follows the store every frame, so
/// it goes when a full disk has room again.
/// </summary>
public sealed class SaveNoticeView : Behaviour
{

    public GameObject? panel;
    public Text? label;

    private SaveNotice shown = SaveNotice.None;

    /// <summary>The notice in the shown language; empty for none.</summary>
    public static string TextOf(SaveNotice notice) => notice switch
    {
        SaveNotice.RestoredBackup => UiTexts.Get("save.restoredBackup"),
        SaveNotice.StartedOver => UiTexts.Get("save.startedOver"),
        SaveNotice.IgnoredStaleChanges => UiTexts.Get("save.staleChanges"),
        SaveNotice.NotKeptDiskFull => UiTexts.Get("save.diskFull"),
        SaveNotice.NotKeptReadOnly => UiTexts.Get("save.readOnly"),
        SaveNotice.NotKeptUnreadable => UiTexts.Get("save.unreadable"),
        _ => "",
    };

    protected override void Start() => Show(Current());

    protected override void Update()
    {
        var notice = Current();
        if (notice != shown)
        {
            Show(notice);
        }
    }

    private static SaveNotice Current() => GameRuntime.Require().Store?.Notice ?? SaveNotice.None;

    private void Show(SaveNotice notice)
    {
        shown = notice;
        panel?.SetActive(notice != SaveNotice.None);
        if (label is not null)
        {
            label.Value = TextOf(notice);
        }
    }
}
