namespace Animal;

/// <summary>How a pop-up choice's picture goes onto its tool's spot.</summary>
public enum PopUpItemType
{
    Plaster = 0,
    Thermometer = 1,
}
