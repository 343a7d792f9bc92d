namespace Animal;

/// <summary>The paw game's phases in playing order.</summary>
public enum MiniGame4Phases { NailFiling = 0, CottonPincete = 1, CutticleRemoving = 2, NailClipping = 3, NailPolish = 4 }
