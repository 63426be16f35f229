/*
 * Holds the pending notifications in memory, mirrors them to disk and raises Delivered when their
 * time comes. The constructor reloads the stored schedule, Schedule and CancelAll change it, and
 * each change is saved at once. Tick compares the engine clock with nextDue, the earliest pending
 * time, and only past it does DeliverDue search the list. Initialize must register at least one
 * channel before CreateNotification returns anything, but reloaded notifications are delivered
 * without that.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Notifications;

/// <summary>
/// The stand-in local-notification service: channels, create, schedule and cancel all. The
/// schedule survives restarts in notifications.json; a notification whose time has come while
/// the game runs (or came while it was closed) is delivered once through <see cref="Delivered"/>,
/// which the window shows as a toast.
/// </summary>
public sealed class NotificationService : IFrameSystem
{
    private readonly GameRuntime runtime;
    private readonly DebugLog log;
    private readonly string path;
    private readonly List<NotificationChannel> channels = [];
    private readonly List<PendingNotification> pending = [];
    /// <summary>
    /// MaxValue stands for nothing pending. Add can only lower it; after removals it has to be
    /// recomputed or reset.
    /// </summary>
    private DateTime nextDue = DateTime.MaxValue;
    private int nextId = 1;

    public NotificationService(GameRuntime runtime)
    {
        this.runtime = runtime;
        log = runtime.Log;
        path = Path.Combine(runtime.App.PersistentDataPath, NotificationFile.FileName);
        // Ids and the reschedule flag are kept from the file. Times already past are accepted too
        // and go out on the first Tick.
        foreach (var record in NotificationFile.Load(path, log))
        {
            Add(record.Id, FromRecord(record), record.Reschedule);
        }
    }

    public bool IsInitialized => channels.Count > 0;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public IReadOnlyList<PendingNotification> Pending => pending;

    public event Action<LocalNotification>? Delivered;

    public void Initialize(IEnumerable<NotificationChannel> registered)
    {
        foreach (var channel in registered)
        {
            // A channel with a known id replaces the old one and moves to the end, so the last
            // registration wins and ids stay unique.
            channels.RemoveAll(c => c.Id == channel.Id);
            channels.Add(channel);
        }
        NotificationChannelFile.Save(Path.Combine(runtime.App.PersistentDataPath, NotificationChannelFile.FileName), channels, log);
    }

    /// <summary>A blank notification; none before the channels are registered.</summary>
    public LocalNotification? CreateNotification() => IsInitialized ? new LocalNotification() : null;

    public PendingNotification Schedule(LocalNotification notification)
    {
        // An unknown channel only causes a warning; the notification is still scheduled and saved.
        if (!channels.Exists(c => c.Id == notification.Group))
        {
            log.Warning($"notifications: \"{notification.Title}\" is scheduled on the unregistered channel \"{notification.Group}\"");
        }
        var entry = Add(nextId, notification, reschedule: false);
        Save();
        log.Info($"notifications: \"{notification.Body}\" scheduled for {notification.DeliveryTime:yyyy-MM-dd HH:mm}");
        return entry;
    }

    public void CancelAll()
    {
        // nextId is left alone, so ids given out earlier in this run are not used again.
        pending.Clear();
        nextDue = DateTime.MaxValue;
        Save();
    }

    public void Tick(GameTime time)
    {
        if (pending.Count > 0 && runtime.Clock.Now >= nextDue)
        {
            DeliverDue(runtime.Clock.Now);
        }
    }

    // Apart from Tick: the filters capture the time, and that closure must not cost every frame.
    private void DeliverDue(DateTime now)
    {
        var due = pending.FindAll(p => p.Notification.DeliveryTime <= now);
        due.Sort((a, b) => a.Notification.DeliveryTime.CompareTo(b.Notification.DeliveryTime));
        // Due entries leave the list, and the shorter schedule is saved, before any handler runs.
        // A crash or exception during delivery therefore cannot bring them back, and handlers may
        // call Schedule or CancelAll because the loop walks the separate due list. With entries at
        // 11:00, 11:30 and 13:00 and now at 12:00, the first two go out in that order and nextDue
        // becomes 13:00.
        pending.RemoveAll(p => p.Notification.DeliveryTime <= now);
        UpdateNextDue();
        Save();
        foreach (var entry in due)
        {
            Deliver(entry.Notification);
        }
    }

    private void Deliver(LocalNotification notification)
    {
        log.Info($"notifications: delivered \"{notification.Title}\": \"{notification.Body}\"");
        try
        {
            // A throwing handler skips the handlers after it for this notification, but the
            // remaining due ones are still delivered.
            Delivered?.Invoke(notification);
        }
        catch (Exception e)
        {
            log.Exception(e, "notification delivery");
        }
    }

    private PendingNotification Add(int id, LocalNotification notification, bool reschedule)
    {
        // The entry receives Save as a callback, so it can have the whole schedule written without
        // knowing this service.
        var entry = new PendingNotification(id, notification, reschedule, Save);
        pending.Add(entry);
        // Keeps new ids above every loaded one: after loading ids 3 and 7, the next is 8.
        nextId = Math.Max(nextId, id + 1);
        if (notification.DeliveryTime < nextDue)
        {
            nextDue = notification.DeliveryTime;
        }
        return entry;
    }

    private void UpdateNextDue()
    {
        nextDue = DateTime.MaxValue;
        foreach (var entry in pending)
        {
            if (entry.Notification.DeliveryTime < nextDue)
            {
                nextDue = entry.Notification.DeliveryTime;
            }
        }
    }

    private void Save() => NotificationFile.Save(path, pending.ConvertAll(p => p.ToRecord()), log);

    private static LocalNotification FromRecord(NotificationRecord record) => new()
    {
        Title = record.Title,
        Body = record.Body,
        Group = record.Group,
        DeliveryTime = record.DeliveryTime,
        SmallIcon = record.SmallIcon,
        LargeIcon = record.LargeIcon,
        BadgeNumber = record.BadgeNumber,
    };
}
