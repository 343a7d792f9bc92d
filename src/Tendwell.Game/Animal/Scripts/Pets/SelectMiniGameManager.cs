using System.Collections;
using Tendwell.Engine;
using TolvaneSDK;

namespace Animal;

/// <summary>
/// The select screen: three slots, each with a pet and the icon of the mini-game it needs, rebuilt from the store
/// each visit. Choosing a slot remembers it and its pet and opens its mini-game behind the curtain.
/// </summary>
public sealed class SelectMiniGameManager : Component
{
    public PetsData data = PetsData.Standard();
    public SceneObject? firstPetHolder, secondPetHolder, thirdPetHolder;
    public SceneObject? firstPetIcon, secondPetIcon, thirdPetIcon;
    public int firstPetMiniGameIndex = 0, secondPetMiniGameIndex = 1, thirdPetMiniGameIndex = 2;
    public int firstPetIndex = 0, secondPetIndex = 1, thirdPetIndex = 2;
    public List<string> orderOfMiniGames = AnimalScenes.MiniGames.ToList();
    public List<string> iconsOfMiniGames = new();
    public bool showInterstitial = true;

    /// <summary>Per slot, the button a child taps; it is offered only while the slot's mini-game scene exists.</summary>
    public Button?[] slotButtons = new Button?[3];

    protected override void OnCreated()
    {
        firstPetMiniGameIndex = ReadMiniGame(0, firstPetMiniGameIndex);
        firstPetIndex = ReadPet(0, firstPetIndex);
        secondPetMiniGameIndex = ReadMiniGame(1, secondPetMiniGameIndex);
        secondPetIndex = ReadPet(1, secondPetIndex);
        thirdPetMiniGameIndex = ReadMiniGame(2, thirdPetMiniGameIndex);
        thirdPetIndex = ReadPet(2, thirdPetIndex);
        Prefs.Save();
    }

    protected override void OnStart()
    {
        var holders = new[] { firstPetHolder, secondPetHolder, thirdPetHolder };
        var icons = new[] { firstPetIcon, secondPetIcon, thirdPetIcon };
        var pets = new[] { firstPetIndex, secondPetIndex, thirdPetIndex };
        var games = new[] { firstPetMiniGameIndex, secondPetMiniGameIndex, thirdPetMiniGameIndex };
        var placed = new List<SceneObject>();
        for (var s = 0; s < 3; s++)
        {
            if (holders[s] is { } holder && Template(pets[s]) is { } template)
            {
                // The pet stands on its holder (its feet at the holder's point).
                placed.Add(Engine.Instantiate(template, holder));
            }
            if (icons[s]?.GetComponent<Image>() is { } icon && games[s] >= 0 && games[s] < data.iconsOfMiniGames.Count)
                icon.Sprite = Engine.Resources.LoadSprite(data.iconsOfMiniGames[games[s]]);
            if (slotButtons[s] is { } button) OfferSlot(button, games[s]);
        }
        foreach (var pet in placed) PlayCorrectAnimation(pet);
        PetCurtain.Of(Engine)?.Depart();
    }

    public void SelectPetAndLoadMiniGame(SceneObject? petHolder)
    {
        if (petHolder == null || !PetCurtain.CanLeave(Engine)) return;
        var holders = new[] { firstPetHolder, secondPetHolder, thirdPetHolder };
        var pets = new[] { firstPetIndex, secondPetIndex, thirdPetIndex };
        var games = new[] { firstPetMiniGameIndex, secondPetMiniGameIndex, thirdPetMiniGameIndex };
        for (var s = 0; s < 3; s++)
        {
            if (holders[s] == null || holders[s]!.Name != petHolder.Name) continue;
            if (!IsPlayable(games[s])) return;
            Prefs.SetInt(MiniGamePetsData.PetOnSelectSceneKey, s + 1);
            Prefs.Save();
            GlobalVariables.selectedPetIndex = pets[s];
            showInterstitial = false;
            if (s == 2) Log.Info("mdebug: thirdPetIndex=" + thirdPetIndex);
            LoadSceneWithTransition(data.orderOfMiniGames[games[s]]);
            // The first choice wins: the holders' names are distinct, and the curtain refuses a second change.
            return;
        }
    }

    public void LoadHome()
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        showInterstitial = true;
        LoadSceneWithTransition(AnimalScenes.Home);
    }

    public void LoadSceneWithTransition(string scene)
    {
        if (!PetCurtain.CanLeave(Engine)) return;
        if (!scene.StartsWith(AnimalScenes.Prefix, StringComparison.Ordinal)) scene = AnimalScenes.Prefix + scene;
        StartSequence(Transition(scene));
    }

    private IEnumerator Transition(string scene)
    {
        PetCurtain.Of(Engine)?.Close();
        yield return Wait.Seconds(0.5f);
        if (showInterstitial) AdsManager.Instance.ShowInterstitial(AdsManager.INTERSTITIAL_ADUNIT_NAME_LEVEL, "animal_LoadScene");
        yield return Wait.Seconds(0.3f);
        if (Scenes.IsRegistered(scene)) Scenes.Load(scene);
        else Log.Warn("Can't load scene: " + scene + " is not a scene of the game");
    }

    /// <summary>Plays the select-screen idle state of a pet by the animal word in its name.</summary>
    public void PlayCorrectAnimation(SceneObject? obj)
    {
        if (obj?.GetComponent<Animator>() is not { } animator) return;
        foreach (var word in PetTemplates.Words)
            if (obj.Name.Contains(word, StringComparison.Ordinal))
            {
                animator.Play(word + "Idle3Screen", 0, 0f);
                return;
            }
    }

    /// <summary>Whether the mini-game of that index has a scene to open.</summary>
    public bool IsPlayable(int miniGame) =>
        miniGame >= 0 && miniGame < data.orderOfMiniGames.Count && Scenes.IsRegistered(SceneOf(data.orderOfMiniGames[miniGame]));

    private static string SceneOf(string name) => name.StartsWith(AnimalScenes.Prefix, StringComparison.Ordinal) ? name : AnimalScenes.Prefix + name;

    // A slot whose mini-game is not built yet is shown dimmed, not as a button that does nothing.
    private void OfferSlot(Button button, int miniGame)
    {
        var playable = IsPlayable(miniGame);
        button.Interactable = playable;
        if (!playable) foreach (var image in button.SceneObject.Descendants(includeSelf: true).Select(o => o.GetComponent<Image>()))
                if (image != null) image.Color = image.Color with { A = image.Color.A * 0.4f };
    }

    private ObjectTemplate? Template(int pet) =>
        pet >= 0 && pet < data.selectScreenPetsData.pets.Count ? Engine.Resources.LoadTemplate(data.selectScreenPetsData.pets[pet]) : null;

    // A stored index outside the lists counts as missing: the slot's default is written and shown.
    private int ReadMiniGame(int slot, int fallback)
    {
        var key = MiniGamePetsData.MiniGameKeys[slot];
        if (Prefs.HasKey(key))
        {
            var value = Prefs.GetInt(key, fallback);
            if (orderOfMiniGames.Count > 0) value %= orderOfMiniGames.Count;
            if (value >= 0 && value < data.orderOfMiniGames.Count) return value;
            Log.Warn($"{key} holds {Prefs.GetInt(key, fallback)}, not a mini-game; slot {slot + 1} shows {fallback}");
        }
        Prefs.SetInt(key, fallback);
        return fallback;
    }

    private int ReadPet(int slot, int fallback)
    {
        var key = MiniGamePetsData.PetKeys[slot];
        if (Prefs.HasKey(key))
        {
            var value = Prefs.GetInt(key, fallback);
            if (value >= 0 && value < data.selectScreenPetsData.pets.Count) return value;
            Log.Warn($"{key} holds {value}, not a pet; slot {slot + 1} shows {fallback}");
        }
        Prefs.SetInt(key, fallback);
        return fallback;
    }
}
