namespace Dentist;

/// <summary>Marks the dressing tool, which a drop releases at once.</summary>
public interface IDressingTool { }
