namespace TolvaneSDK;

/// <summary>The one reward listener: setting one drops the one before.</summary>
public sealed class RewardListener
{
    private Action? _listener;

    public bool HasListener => _listener != null;

    public void Set(Action call) => _listener = call;

    public void Invoke() => _listener?.Invoke();
}
