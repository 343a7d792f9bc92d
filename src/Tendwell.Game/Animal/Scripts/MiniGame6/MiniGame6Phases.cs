namespace Animal;

/// <summary>The check-up game's phases in playing order.</summary>
public enum MiniGame6Phases { TemperatureMeasuring = 0, LungInspection = 1, OxygenPhase = 2, RentgenPhase = 3, MedicineTakePhase = 4 }
