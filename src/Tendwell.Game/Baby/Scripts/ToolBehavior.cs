namespace Baby;

/// <summary>When a bath tool cleans; only the last changes anything: such a tool cleans only while the finger moves.</summary>
public enum ToolBehavior { AnimateWhenHoveringOverObject = 0, AnimateWhenDroppedOnObject = 1, AnimateOnlyWhenMovingOverObject = 2 }
