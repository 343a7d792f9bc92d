/*
 * Holds the table of games that the app is built from; apart from small lambdas it has no logic of
 * its own. GameContent.Register passes the whole list to ShellContent.Register, then calls
 * Register on each entry from top to bottom, so the order of rows is the order of registration. A
 * row names its scenes together with the methods that build them, and its initializer adds the
 * settings that this game needs. Builders are handed over as delegates, so making the table builds
 * no scene.
 */
namespace Tendwell.Game;

/// <summary>
/// Every built game, in the order the app registers them. A new game joins the hub, the screen checks and the road
/// tests by its entry here.
/// </summary>
public static class GameRegistry
{
    /// <summary>
    /// Created once per process and shared by every engine that registers from it, so a row should
    /// hold nothing that belongs to one engine. In each row the third argument repeats the name of
    /// the first scene in the list, and every name under Passing is also found in that list, so a
    /// renamed or removed scene has to change in both places. The second argument differs from row
    /// to row, 0 to 9, and does not follow the row order: ear stands second with 3. The test
    /// project name may repeat, as hand and foot share one.
    /// </summary>
    public static readonly IReadOnlyList<GameEntry> Games =
    [
        new("dentist", 0, Dentist.DentistMainScene.Name,
            [(Dentist.DentistMainScene.Name, Dentist.DentistMainScene.Build), (Dentist.DentistCharacterSelectScene.Name, Dentist.DentistCharacterSelectScene.Build),
             (Dentist.DentistLevelScene.Name, Dentist.DentistLevelScene.Build)],
            ["Dentist"], ["dentist"], "Tendwell.Dentist.Tests")
        {
            // Read while the table is being made, unlike Content below, whose lambda body waits
            // until it is given an engine. The same split holds for the other rows: plain values
            // are fixed at creation, while Content, Board and Forget are code to be called later.
            // Settings a game has no use for are left out, as Passing is here. LevelFiles pairs
            // each file with a label, and the rows with a single file pass null for it.
            Tray = Dentist.DentistGame.Value,
            LevelFiles = [("Dentist_Levelsv2", "v2"), ("Dentist_Levelsv3", "v3")],
            Content = e => { Dentist.DentistSounds.Register(e.Audio.Clips); Dentist.DentistPatients.Register(e); },
            Forget = Dentist.FrameState.Forget,
        },

        new("ear", 3, Ear.EarMainScene.Name,
            [(Ear.EarMainScene.Name, Ear.EarMainScene.Build), (Ear.EarCharacterSelectScene.Name, Ear.EarCharacterSelectScene.Build),
             (Ear.EarSplashScene.Name, Ear.EarSplashScene.Build), (Ear.EarLevelScene.Name, Ear.EarLevelScene.Build)],
            ["Ear"], ["ear"], "Tendwell.Ear.Tests")
        {
            Passing = [Ear.EarSplashScene.Name],
            Tray = Ear.EarGame.Value,
            LevelFiles = [("Ear_Levels", null)],
            Content = e => { Ear.EarSounds.Register(e.Audio.Clips); Ear.EarPatients.Register(e); },
        },

        new("hospital", 1, Hospital.HospitalMainScene.Name,
            [(Hospital.HospitalMainScene.Name, Hospital.HospitalMainScene.Build), (Hospital.HospitalCharacterSelectScene.Name, Hospital.HospitalCharacterSelectScene.Build),
             (Hospital.HospitalLevelScene.Name, Hospital.HospitalLevelScene.Build),
             (Hospital.HospitalScenes.Intro, Hospital.HospitalSplashScenes.BuildIntro), (Hospital.HospitalScenes.Splash, Hospital.HospitalSplashScenes.BuildSplash)],
            ["Hospital"], ["hospital"], "Tendwell.Hospital.Tests")
        {
            Passing = [Hospital.HospitalScenes.Intro, Hospital.HospitalScenes.Splash],
            Tray = Hospital.HospitalGame.Value,
            LevelFiles = [(Hospital.LevelManager.LevelResource, null)],
            Content = e => { Hospital.HospitalSounds.Register(e.Audio.Clips); Hospital.HospitalLevelPatients.Register(e); },
        },

        new("cat", 8, Cat.CatMainScene.Name,
            [(Cat.CatMainScene.Name, Cat.CatMainScene.Build), (Cat.CatHospitalSelectScene.Name, Cat.CatHospitalSelectScene.Build),
             (Cat.CatLoadingScene.Name, Cat.CatLoadingScene.Build), (Cat.MiniGameSelectScene.Name, Cat.MiniGameSelectScene.Build),
             (Cat.CatLevelScene.Name, Cat.CatLevelScene.Build), .. Cat.CatArcadeContent.Scenes],
            ["Cat"], ["cat", "cat-arcade", "cat-creatures-bone", "cat-cut-teeth", "cat-stomach-mouth", "cat-thorns-ear"], "Tendwell.Cat.Tests")
        {
            Board = ("CatSoundManager", (o, e) => Boards.OneSourceBoardBuilder.Fill(o, e, Cat.CatSoundList.All, Cat.CatSounds.ClipName)),
            Content = e => { Cat.CatSounds.Register(e.Audio.Clips); Cat.CatLevelScene.RegisterTemplates(e); }, // the cats the clinic copies onto its stage
            Forget = () => Cat.MiniGameClinic.Current = null,
        },

        new("hand", 6, Hand.HandMainScene.Name,
            [(Hand.HandMainScene.Name, Hand.HandMainScene.Build), (Hand.HandCharacterSelectScene.Name, Hand.HandCharacterSelectScene.Build),
             (Hand.HandLevelScene.Name, Hand.HandLevelScene.Build),
             (Hand.HandScenes.Loading, Hand.HandSplashScenes.BuildLoading), (Hand.HandScenes.Splash, Hand.HandSplashScenes.BuildSplash)],
            ["Hand"], ["hand"], "Tendwell.Hand.Tests")
        {
            Passing = [Hand.HandScenes.Loading, Hand.HandScenes.Splash],
            Tray = Hand.HandGame.Value,
            LevelFiles = [(Hand.LevelManager.LevelResource, null)],
            Board = (Hand.HandSoundBoard.ObjectName, Hand.HandSoundBoard.Fill),
            Content = e => { Hand.HandSounds.Hand.Register(e.Audio.Clips); Hand.HandLevelPatients.Register(e); },
            Forget = Hand.PhaseInterstitial.Forget,
        },

        new("foot", 9, Foot.FootMainScene.Name,
            [(Foot.FootMainScene.Name, Foot.FootMainScene.Build), (Foot.FootCharacterSelectScene.Name, Foot.FootCharacterSelectScene.Build),
             (Foot.FootLevelScene.Name, Foot.FootLevelScene.Build),
             (Foot.FootScenes.Loading, Foot.FootSplashScenes.BuildLoading), (Foot.FootScenes.Splash, Foot.FootSplashScenes.BuildSplash)],
            ["Foot"], ["foot"], "Tendwell.Hand.Tests")
        {
            Passing = [Foot.FootScenes.Loading, Foot.FootScenes.Splash],
            Tray = Foot.FootGame.Value,
            Board = ("FootSoundManager", Foot.SoundManager.Fill),
            Content = e => { Foot.FootSounds.Sounds.Register(e.Audio.Clips); Foot.FootLevelPatients.Register(e); },
        },

        new("pet", 2, Animal.AnimalHomeScene.Name,
            [(Animal.AnimalHomeScene.Name, Animal.AnimalHomeScene.Build), (Animal.AnimalSelectScene.Name, Animal.AnimalSelectScene.Build),
             (Animal.SkinMinigameScene.Name, Animal.SkinMinigameScene.Build), (Animal.MouthMinigameScene.Name, Animal.MouthMinigameScene.Build),
             (Animal.BathMinigameScene.Name, Animal.BathMinigameScene.Build), (Animal.FeedingMinigameScene.Name, Animal.FeedingMinigameScene.Build),
             (Animal.PawMinigameScene.Name, Animal.PawMinigameScene.Build), (Animal.CheckUpMinigameScene.Name, Animal.CheckUpMinigameScene.Build)],
            ["Animal"], ["pet", "pet-bath", "pet-checkup", "pet-feeding", "pet-mouth", "pet-paw"], "Tendwell.Animal.Tests")
        {
            Board = ("AnimalSoundManager", (o, e) => Boards.OneSourceBoardBuilder.Fill(o, e, Animal.AnimalSoundList.All, Animal.AnimalSounds.ClipName)),
            Content = e =>
            {
                // Clips go into the audio of the engine passed in, so a second engine needs its
                // own call. AnimalSounds also supplies the ClipName function that Board above
                // hands to the board builder, so clip names for both uses come from the same class
                // and should be changed together.
                Animal.AnimalSounds.Register(e.Audio.Clips);
                // Takes the whole engine, not just its clips, as the template calls after it do.
                // The pony row pairs sounds and templates in the same way.
                Animal.PetTemplates.Register(e);
                // The scene classes named here serve the row twice: Build stands in the scene
                // list, and RegisterTemplates has to be called separately. Listing a scene does
                // not call it, and the compiler will not notice if it is left out.
                Animal.SkinMinigameScene.RegisterTemplates(e);
                Animal.MouthMinigameScene.RegisterTemplates(e);
                // Of the pet's scenes, skin, mouth and paw have such a call in this row; home,
                // select, bath, feeding and check-up are only listed. All of Content works on the
                // engine it receives, whereas ToothSelectPopUp.tooth is static and would outlive
                // that engine, which is why Forget below clears it. A new static that holds scene
                // objects needs the same treatment.
                Animal.PawMinigameScene.RegisterTemplates(e);
            },
            Forget = () => Animal.ToothSelectPopUp.tooth = null,
        },

        new("pony", 5, Tressel.TresselScenes.Main,
            [(Tressel.TresselScenes.Main, Tressel.TresselMainScene.Build), (Tressel.TresselScenes.Select, Tressel.TresselCharacterSelectScene.Build),
             (Tressel.TresselScenes.Transition, Tressel.TresselTransitionScene.Build), (Tressel.TresselScenes.HorseCare, Tressel.TresselHorseCareScene.Build),
             (Tressel.TresselScenes.ManeCare, Tressel.TresselManeCareScene.Build), (Tressel.TresselScenes.DressUp, Tressel.TresselDressUpScene.Build),
             (Tressel.TresselScenes.Photo, Tressel.TresselPhotoScene.Build)],
            ["Tressel"], ["pony"], "Tendwell.Tressel.Tests")
        {
            Passing = [Tressel.TresselScenes.Transition],
            Board = (Tressel.TresselSoundList.ObjectName, Tressel.TresselSoundList.Fill),
            Content = e => { Tressel.TresselSounds.Register(e.Audio.Clips); Tressel.PonyTemplates.Register(e); },
            Forget = () => Tressel.GlobalVariables.characterClone = null,
        },

        new("dressup", 7, Dressup.DressupMainScene.Name,
            [(Dressup.DressupMainScene.Name, Dressup.DressupMainScene.Build), (Dressup.DressupLoadingScene.Name, Dressup.DressupLoadingScene.Build),
             (Dressup.DressupGirlSelectionScene.Name, Dressup.DressupGirlSelectionScene.Build), (Dressup.DressupDressUpScene.Name, Dressup.DressupDressUpScene.Build),
             (Dressup.DressupBoySelectionScene.Name, Dressup.DressupBoySelectionScene.Build), (Dressup.DressupContestScene.Name, Dressup.DressupContestScene.Build)],
            ["Dressup"], ["dressup"], "Tendwell.Dressup.Tests")
        {
            Passing = [Dressup.DressupLoadingScene.Name],
            Board = (Dressup.SoundManager.ObjectName, (o, e) => Boards.OneSourceBoardBuilder.Fill(o, e, Dressup.DressupSoundList.All, Dressup.DressupSounds.ClipName)),
            Content = e => Dressup.DressupSounds.Register(e.Audio.Clips),
        },

        new("baby", 4, Baby.BabyHomeScene.Name,
            [(Baby.BabyHomeScene.Name, Baby.BabyHomeScene.Build), (Baby.BabySelectScene.Name, Baby.BabySelectScene.Build),
             (Baby.BabyTransitionScene.Name, Baby.BabyTransitionScene.Build), (Baby.BabySplashScene.Name, Baby.BabySplashScene.Build),
             (Baby.DressingScene.Name, Baby.DressingScene.Build), (Baby.BathScene.Name, Baby.BathScene.Build),
             (Baby.LullabyScene.Name, Baby.LullabyScene.Build), (Baby.MosquitoScene.Name, Baby.MosquitoScene.Build),
             (Baby.ToysScene.Name, Baby.ToysScene.Build), (Baby.BedtimeScene.Name, Baby.BedtimeScene.Build),
             (Baby.BlenderScene.Name, Baby.BlenderScene.Build), (Baby.CerealScene.Name, Baby.CerealScene.Build),
             (Baby.ChangingScene.Name, Baby.ChangingScene.Build)],
            ["Baby"], ["baby-home", "baby"], "Tendwell.Baby.Tests")
        {
            Passing = [Baby.BabyTransitionScene.Name, Baby.BabySplashScene.Name],
            Board = (Baby.SoundManager.ObjectName, (o, e) => Boards.OneSourceBoardBuilder.Fill(o, e, Baby.BabySoundList.All, Baby.BabySounds.ClipName)),
            Content = e => { Baby.BabySounds.Register(e.Audio.Clips); Baby.TopMenuStrip.Register(e); Baby.BathScene.RegisterTemplates(e); Baby.MosquitoScene.RegisterTemplates(e); },
            Forget = Baby.GameData.Forget,
        },
    ];
}
