using Tendwell.Engine;
using Tendwell.Game;
using Tendwell.Game.Boards;

/// <summary>
/// Builds the objects kept for the whole run: the music switch with its ten sound board objects and the tool
/// registry. The scene that first needs them calls <see cref="EnsureKept"/> or adds them with
/// <see cref="AddKeptObjects"/> (a copy made by loading that scene again removes itself).
/// </summary>
public static class ShellObjects
{
    /// <summary>The ten board objects in the music switch's field order.</summary>
    public static readonly string[] BoardNames =
    {
        "HospitalSoundManager", "DentistSoundManager", "AnimalSoundManager", "EarSoundManager", "BabySoundManager",
        "PonySoundManager", "HandSoundManager", "DressupSoundManager", "CatSoundManager", "FootSoundManager",
    };

    /// <summary>Adds the kept objects to the running scenes when they are not there yet.</summary>
    public static void EnsureKept(GameEngine engine)
    {
        if (MusicManager.Instance == null)
            foreach (var root in BuildMusicManager(engine)) engine.Place(root, null);
        if (ToolboxData.Instance == null) engine.Place(BuildToolboxData(), null);
    }

    /// <summary>Adds the kept objects to a scene being built.</summary>
    public static void AddKeptObjects(Scene scene, GameEngine engine)
    {
        foreach (var root in BuildMusicManager(engine)) scene.Add(root);
        scene.Add(BuildToolboxData());
    }

    /// <summary>
    /// The kept board object of this name, once the kept objects exist: a game started without the shell makes
    /// them in its first scene. Null when no such object was made.
    /// </summary>
    public static SceneObject? KeptBoardObject(Scene scene, GameEngine engine, string objectName)
    {
        if (MusicManager.Instance == null && engine.FindComponent<MusicManager>(includeInactive: true) == null)
            AddKeptObjects(scene, engine);
        return engine.FindIncludingInactive(objectName) ?? scene.Find(objectName);
    }

    /// <summary>The hub's own keyed board for its tile sounds: it stays in the hub scene, while the kept boards are off.</summary>
    public static SceneObject BuildHubSoundBoard(GameEngine engine)
    {
        var obj = new SceneObject("HubSoundManager");
        var board = obj.AddComponent<Hospital.SoundManager>(b => b.keepAcrossLoads = false);
        board.characterSelected = Source(obj, engine, "CharacterSelected", ShellSounds.TileSelect);
        board.characterUnlockedSound = Source(obj, engine, "CharacterUnlockedSound", ShellSounds.Unlock);
        board.buttonClick = Source(obj, engine, "ButtonClick", ShellSounds.Click);
        return obj;
    }

    /// <summary>The board objects (switched off) followed by the switch's own object, which must come last.</summary>
    private static List<SceneObject> BuildMusicManager(GameEngine engine)
    {
        var boards = BoardNames.Select(n => new SceneObject(n)).ToArray();
        FillHospitalBoard(boards[0], engine);
        foreach (var game in GameRegistry.Games)
            if (game.Board is { } board) board.Fill(boards[Array.IndexOf(BoardNames, board.Object)], engine);
        foreach (var b in boards) b.SetActive(false);

        var obj = new SceneObject(nameof(MusicManager));
        var music = obj.AddComponent<MusicManager>();
        music.gameMusic = Source(obj, engine, "GameMusic", ShellSounds.HubMusic, loop: true);
        music.buttonClick = Source(obj, engine, "ButtonClick", ShellSounds.Click);
        music.unlockGame = Source(obj, engine, "UnlockGame", ShellSounds.Unlock);
        music.cannotEnterGame = Source(obj, engine, "CannotEnterGame", ShellSounds.Locked);
        (music.hospitalSoundManager, music.dentistSoundManager, music.animalSoundManager, music.earSoundManager,
            music.babySoundManager) = (boards[0], boards[1], boards[2], boards[3], boards[4]);
        (music.ponySoundManager, music.handSoundManager, music.dressupSoundManager, music.catSoundManager,
            music.footSoundManager) = (boards[5], boards[6], boards[7], boards[8], boards[9]);
        var roots = boards.ToList();
        roots.Add(obj);
        return roots;
    }

    private static SceneObject BuildToolboxData()
    {
        var obj = new SceneObject(nameof(ToolboxData));
        obj.AddComponent<ToolboxData>();
        return obj;
    }

    // Every key gets its source; the hospital game gives the recordings the shell has none for.
    private static void FillHospitalBoard(SceneObject obj, GameEngine engine)
    {
        var board = obj.AddComponent<Hospital.SoundManager>();
        foreach (var key in SoundKeys.All)
        {
            var clip = key.Name switch
            {
                "ButtonClick" => ShellSounds.Click,
                "PopupArrive" => ShellSounds.PopupArrive,
                "PopupDepart" => ShellSounds.PopupDepart,
                "CharacterSelected" => ShellSounds.TileSelect,
                "CharacterUnlockedSound" => ShellSounds.Unlock,
                "Music" => ShellSounds.HubMusic,
                _ => null,
            };
            key.Assign(board, Source(obj, engine, key.Name, clip, loop: key.Name == "Music"));
        }
    }


    private static AudioSource Source(SceneObject parent, GameEngine engine, string name, string? clip, bool loop = false)
    {
        var source = parent.AddChild(name).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        if (clip != null) source.Clip = engine.Audio.Clips.Get(clip);
        return source;
    }
}
