/*
 * Numbers the feeding phases 0 to 4; MiniGame5Manager casts its phase index to these values.
 */
namespace Animal;

public enum MiniGame5Phases
{
    MilkPhase = 0,
    OatMealPhase = 1,
    SpoonMixPhase = 2,
    SpoonFeedPhase = 3,
    NapkinPhase = 4,
}
