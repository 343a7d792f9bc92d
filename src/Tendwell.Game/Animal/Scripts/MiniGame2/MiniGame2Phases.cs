/*
 * Orders the mouth game's phases; MiniGame2Manager casts PhaseIndex to these values.
 */
namespace Animal;

public enum MiniGame2Phases { ToothExtraction = 0, FoodExtraction = 1, SprayingBadBreath = 2, ApthaRemoval = 3, ToothWash = 4 }
