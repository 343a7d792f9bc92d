namespace Cat;

/// <summary>
/// The clinic the mini-games report to: the clinic's level manager sets itself here when it is created, next to its
/// own static handle, so the panels build and play without it (a stand-in clinic in tests).
/// </summary>
public static class MiniGameClinic
{
    private static IMiniGameClinic? _current;

    public static IMiniGameClinic? Current
    {
        get => _current is { IsAlive: true } c ? c : null;
        set => _current = value;
    }
}
