/*
 * Follows the reminders scheduled when the game is paused and cancelled when it returns or starts
 * again. Two records must agree: the ids in the NotificationIds preference and the notifications
 * ScheduledNotifications keeps in the data folder. The tests therefore share a TempFolder between
 * runs, or open a second store on it, to see what really reached the disk.
 */
using Microsoft.Extensions.Time.Testing;

namespace KnockoutAlley.Tests.Game.Device;

[Collection(GameCollection.Name)]
public class NotificationTests
{
    /// <summary>
    /// A fixed start time makes the due times exact: one, two and three days after it.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 9, 30, 0, TimeSpan.Zero);

    [Fact]
    public void Three_texts_schedule_1001_to_1003_a_day_apart_and_kept_in_the_data_folder()
    {
        using var folder = new TempFolder();
        using (var device = new DeviceFixture(dataFolder: folder.Root))
        {
            // The clock must be replaced before the pause, since due times are counted from it at
            // scheduling.
            device.World.Platform.Clock = new FakeTimeProvider(Now);

            device.World.NotifyPause(true);

            Assert.Equal("1001#1002#1003#", device.World.Platform.Prefs.GetString("NotificationIds"));
        }

        // A new run on the same folder finds what the last one scheduled, as the phone keeps its alarms.
        var kept = new ScheduledNotifications(folder.Root, new Log()).All.OrderBy(n => n.id).ToList();
        Assert.Equal([1001, 1002, 1003], kept.Select(n => n.id));
        Assert.Equal([Now.AddDays(1), Now.AddDays(2), Now.AddDays(3)], kept.Select(n => n.due));
        // Only membership is checked, so the test does not depend on which reminder text goes with
        // which id.
        Assert.All(kept, n => Assert.Contains(n.message, DeviceBridgeInstall.ReminderTexts));
        Assert.All(kept, n => Assert.Equal(("Knockout Alley", DeviceFixture.PackageId), (n.title, n.packageId)));
    }

    [Fact]
    public void Coming_back_cancels_every_stored_id_and_empties_the_list()
    {
        using var folder = new TempFolder();
        using var device = new DeviceFixture(dataFolder: folder.Root);
        device.World.NotifyPause(true);
        // The list becomes 1001#1002#1003#junk#-4##. The word, the negative number and the empty
        // pieces must not stop the three real ids from being cancelled.
        device.World.Platform.Prefs.SetString("NotificationIds", device.World.Platform.Prefs.GetString("NotificationIds") + "junk#-4##");

        device.World.NotifyPause(false);

        Assert.Equal("", device.World.Platform.Prefs.GetString("NotificationIds"));
        Assert.Empty(device.Plugin.Notifications.All);
        // A fresh store reads the file again, which shows the cancellation was saved and not only
        // made in memory.
        Assert.Empty(new ScheduledNotifications(folder.Root, new Log()).All);
    }

    [Fact]
    public void A_start_cancels_what_a_killed_run_left_scheduled()
    {
        using var folder = new TempFolder();
        using (var first = new DeviceFixture(dataFolder: folder.Root))
        {
            first.World.NotifyPause(true);
            // The first run is neither resumed nor told to quit, so its preferences are committed
            // by hand for the next run to find the ids.
            first.World.Platform.Prefs.Commit();
        }

        // Building the fixture is the whole start; the old reminders must be gone without any
        // pause or resume.
        using var next = new DeviceFixture(dataFolder: folder.Root);

        Assert.Empty(next.Plugin.Notifications.All);
        Assert.Equal("", next.World.Platform.Prefs.GetString("NotificationIds"));
    }

    [Fact]
    public void An_unreadable_notification_file_is_kept_aside_and_the_list_starts_empty()
    {
        using var folder = new TempFolder();
        folder.Write(ScheduledNotifications.FileName, "{ not json");
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);

        var store = new ScheduledNotifications(folder.Root, log);

        Assert.Empty(store.All);
        // The bad file is kept under a new name, so its content can still be inspected after the
        // list starts empty.
        Assert.Contains(ScheduledNotifications.FileName + ".unreadable", folder.Names());
        Assert.Contains(sink.Messages, m => m.StartsWith("Notifications::::", StringComparison.Ordinal));
    }
}
