namespace Cat;

/// <summary>
/// The sounds the clinic's mini-games play, in one place, so each game names its sound and the cat's sound board
/// decides how it is played.
/// </summary>
public static class CatMiniGameSounds
{
    public static void Crane() { }
    public static void BacteriaKill() { }
    public static void SuccessParticle() { }
    public static void BoneMatched() { }
    public static void WoundPatched() { }
    public static void WrongLiquid() { }
    public static void LiquidPour() { }
    public static void TeethDrill(bool on) { _ = on; }
    public static void Creme(bool on) { _ = on; }
    public static void TeethPolisher(bool on) { _ = on; }
}
