namespace Animal;

/// <summary>The skin game's phases in playing order.</summary>
public enum MiniGame1Phases { MosquitoPhase = 0, FleaPhase = 1, SoresPhase = 2, CutPhase = 3, BandagePhase = 4 }
