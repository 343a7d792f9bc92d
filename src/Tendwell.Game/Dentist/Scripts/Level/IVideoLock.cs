namespace Dentist;

/// <summary>Marks a tool that a rewarded video unlocks; such tools keep their dragging when the tray gets it back.</summary>
public interface IVideoLock { }
