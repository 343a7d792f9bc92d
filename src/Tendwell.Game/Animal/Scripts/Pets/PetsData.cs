namespace Animal;

/// <summary>The game's pet data: the select screen's pets, each mini-game's pets, and the mini-games' scenes and icons.</summary>
public sealed class PetsData
{
    public int numOfPets = PetTemplates.Count;
    public MiniGamePetsData selectScreenPetsData = new();
    public MiniGamePetsData miniGame1PetsData = new(), miniGame2PetsData = new(), miniGame3PetsData = new();
    public MiniGamePetsData miniGame4PetsData = new(), miniGame5PetsData = new(), miniGame6PetsData = new();

    /// <summary>Per mini-game index, its scene name (with or without "Animal_").</summary>
    public List<string> orderOfMiniGames = new();

    /// <summary>Per mini-game index, the sprite path of the icon shown in a slot.</summary>
    public List<string> iconsOfMiniGames = new();

    /// <summary>The game's own data: the four pets everywhere, the six mini-games in index order.</summary>
    public static PetsData Standard()
    {
        var data = new PetsData
        {
            orderOfMiniGames = AnimalScenes.MiniGames.ToList(),
            iconsOfMiniGames = AnimalArt.MiniGameIcons.ToList(),
            selectScreenPetsData = MiniGamePetsData.Standard(PetTemplates.SelectPath),
        };
        var each = new[] { MiniGamePetsData.Standard(PetTemplates.PlayPath) };
        data.miniGame1PetsData = data.miniGame2PetsData = data.miniGame3PetsData = each[0];
        data.miniGame4PetsData = data.miniGame5PetsData = data.miniGame6PetsData = each[0];
        return data;
    }
}
