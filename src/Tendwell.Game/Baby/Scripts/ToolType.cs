namespace Baby;

/// <summary>The bath's draggable tools.</summary>
public enum ToolType { soap = 0, shampoo = 1, towel = 2, bathtub_plug = 3, spray = 4 }
