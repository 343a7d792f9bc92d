using System.Globalization;
using Tendwell.Engine;
using TolvaneSDK;

namespace Hospital;

/// <summary>Schedules the one-day reminder at every creation, replacing the one still pending.</summary>
public sealed class NotificationsManager : Component
{
    public const int ReminderId = 11223310;
    public const int ReminderDelaySeconds = 86400;
    public const string ReminderMessage = "Doctor, come quick, little clumsy patients need your help!";
    public const string LastTimeKey = "LastTime";
    public const string ProductTitle = "Tendwell";

    /// <summary>The host's plugin; the desktop stand-in when none is set.</summary>
    public static INotificationBridge? Bridge;

    protected override void OnCreated()
    {
        var known = Prefs.HasKey(LastTimeKey);
        if (known) CancelNottificationWithID(ReminderId);
        // Read tolerantly: an older locale text is rewritten in the invariant form, an unreadable one is replaced.
        if (!known || StoredDate.Read(Prefs, LastTimeKey, Log) == null)
        {
            StoredDate.Write(Prefs, LastTimeKey, Engine.Clock.UtcNow);
            Prefs.Save();
        }
        SetNottification(ReminderDelaySeconds, ProductTitle, ReminderMessage, ReminderId);
    }

    public void SetNottification(int timeOffset, string title, string message, int id) =>
        CallBridge("SendNotification", timeOffset.ToString(CultureInfo.InvariantCulture), message, id);

    public void CancelNottificationWithID(int id) => CallBridge("CancelNotification", id);

    public void CancelAllNotifications() { }

    public void RegisterForLocalNottifications() { }

    // A failing plugin must not end the hub's start-up: the reminder is a nicety.
    private void CallBridge(string method, params object[] args)
    {
        try
        {
            (Bridge ?? new DesktopNotificationBridge(Engine)).Call(method, args);
        }
        catch (Exception e)
        {
            Log.Warn($"notification bridge call {method} failed: {e.Message}");
        }
    }
}
