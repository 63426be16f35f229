/// <summary>Passes lines on except the game's error-level progress notes, which would bury real problems on the console.</summary>
internal sealed class NoticeFilterSink(ILogSink inner) : ILogSink
{
    public void Write(DateTime time, LogLevel level, string message)
    {
        if (!NoticeLog.IsWriting)
        {
            inner.Write(time, level, message);
        }
    }
}
