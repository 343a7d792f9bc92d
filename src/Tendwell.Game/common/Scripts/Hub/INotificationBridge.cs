/// <summary>The host's notification plugin: "SendNotification" (delay text, message, id) and "CancelNotification" (id).</summary>
public interface INotificationBridge
{
    void Call(string method, params object[] args);
}
