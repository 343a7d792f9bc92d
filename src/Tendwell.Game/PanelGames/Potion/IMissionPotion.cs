namespace Tendwell.Game.PanelGames;

/// <summary>A mission icon's potion kind and whether it has been poured: what drawing and judging a mission read.</summary>
public interface IMissionPotion
{
    int PotionIndex { get; set; }
    bool PotionUsed { get; set; }
}
