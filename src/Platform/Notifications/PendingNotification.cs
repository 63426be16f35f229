/*
 * Pairs a notification with its id and reschedule flag, and converts them to the record that goes
 * to disk. The owner supplies the callback that performs the save.
 */
namespace Platform.Notifications;

/// <summary>A scheduled notification; setting its reschedule flag is saved at once.</summary>
public sealed class PendingNotification
{
    private readonly Action changed;
    private bool reschedule;

    internal PendingNotification(int id, LocalNotification notification, bool reschedule, Action changed)
    {
        Id = id;
        Notification = notification;
        // Sets the field, not the property, so creating an entry triggers no save.
        this.reschedule = reschedule;
        this.changed = changed;
    }

    public int Id { get; }

    public LocalNotification Notification { get; }

    public bool Reschedule
    {
        get => reschedule;
        set
        {
            // Must precede the callback, which reads the flag back through ToRecord.
            reschedule = value;
            changed();
        }
    }

    internal NotificationRecord ToRecord() => new(
        Id, Notification.Title, Notification.Body, Notification.Group, Notification.DeliveryTime,
        Notification.SmallIcon, Notification.LargeIcon, Notification.BadgeNumber, Reschedule);
}
