/*
 * Numbers the bath game's five phases from 0 to 4.
 */
namespace Animal;

public enum MiniGame3Phases
{
    SoapPhase = 0,
    ShowerPhase = 1,
    TowelPhase = 2,
    DryerPhase = 3,
    BrushingPhase = 4,
}
