/*
 * Checks that the reminder script keeps its data unchanged and writes no log lines while the
 * application is paused and resumed. The script is set up with two reminders and given one frame
 * to initialise, then goes through five pause and resume cycles. Counts taken before the cycles
 * are compared with those after them.
 */
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Game.reminders;

namespace GameTests;

public class ReminderTests
{
    [Fact]
    public void PausingAndResumingPostsNothingAndLeavesTheRemindersAsTheyWere()
    {
        using var w = new AdsWorld();
        var reminders = new GameObject("Reminders").AddComponent<MyNotificationScript>();
        reminders.notification = new List<NotifParam>
        {
            new() { smily = Simlies.Robot, hours = 8, notificationTxt = "Back to the city!" },
            new() { smily = Simlies.GiftBox, hours = 24, notificationTxt = "A reward waits." },
        };
        w.Host.RunFrames(1);
        Assert.Equal("\U0001F916", reminders.SmiliesStr[(int)Simlies.Robot]);
        Assert.Equal("\U0001F381", reminders.SmiliesStr[(int)Simlies.GiftBox]);
        Assert.Equal(13, reminders.SmiliesStr.Count);
        Assert.Equal("MechShift", reminders.GameName);
        int lines = w.Host.LogLines.Count;
        for (int i = 0; i < 5; i++)
        {
            w.Host.SetApplicationPaused(true);
            // Each pause must pick one of the configured entries; which one is left open.
            Assert.Contains(reminders.picked, reminders.notification);
            w.Host.SetApplicationPaused(false);
            w.Host.RunFrames(1);
        }
        // Still 13 after five resumes, so the symbol list is not filled again on each return.
        Assert.Equal(13, reminders.SmiliesStr.Count);
        Assert.Equal(2, reminders.notification.Count);
        Assert.Equal("Back to the city!", reminders.notification[0].notificationTxt);
        Assert.Equal(lines, w.Host.LogLines.Count);

        reminders.notification.Clear();
        // Pausing with an empty list has no entry to pick; the test passes as long as no exception
        // comes out.
        w.Host.SetApplicationPaused(true);
    }
}
