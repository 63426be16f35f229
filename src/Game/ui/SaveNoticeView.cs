using Engine.Storage;
using Engine.UI;

/// <summary>
/// A line under the top bar, at home and in the match, that tells the player when the save was
/// recovered at start or when progress cannot be kept now. It follows the store every frame, so
/// it goes when a full disk has room again.
/// </summary>
public sealed class SaveNoticeView : Behaviour
{
    public const string RestoredBackupText = "存档损坏或丢失，已恢复最近的备份";
    public const string StartedOverText = "存档损坏且没有备份，已重新开始";
    public const string IgnoredStaleText = "存档旁有不属于它的旧记录，已放在一边，进度未变";
    public const string DiskFullText = "磁盘已满，本次游戏的进度暂时无法保存";
    public const string ReadOnlyText = "存档无法写入，本次游戏的进度无法保存";
    public const string UnreadableText = "存档无法读写，本次游戏的进度无法保存";

    public GameObject? panel;
    public Text? label;

    private SaveNotice shown = SaveNotice.None;

    public static string TextOf(SaveNotice notice) => notice switch
    {
        SaveNotice.RestoredBackup => RestoredBackupText,
        SaveNotice.StartedOver => StartedOverText,
        SaveNotice.IgnoredStaleChanges => IgnoredStaleText,
        SaveNotice.NotKeptDiskFull => DiskFullText,
        SaveNotice.NotKeptReadOnly => ReadOnlyText,
        SaveNotice.NotKeptUnreadable => UnreadableText,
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
