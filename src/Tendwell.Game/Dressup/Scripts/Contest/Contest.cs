using System.Collections;
using Tendwell.Engine;
using Tendwell.Game.Wardrobe;
using TolvaneSDK;

namespace Dressup;

/// <summary>
/// The beauty contest on "Canvas/Bg": an offer of better odds for a video, the judges, then a podium with the
/// player's girl on the place she won and two randomly dressed rivals with random names.
/// </summary>
public class Contest : Component
{
    public const string ObjectPath = DressupScenes.CanvasName + "/Bg";
    public const string Placement = "dressup_contest";
    public const string OfferPath = "PopUpDialog";
    public const string NamesArrival = "NamesArrival";
    public const string You = "YOU";

    public string[] girlNames =
        ["Emma", "Sophia", "Madison", "Zoey", "Aubrey", "Arianna", "Hailey", "Peyton", "Alexis", "Mackenzie", "Kylie", "Elena", "Rachel", "Vanessa", "Jessica"];

    public bool videoWatched;
    public SceneObject? NextScene, WaitForJudges, PrincessHolder, Sparkles;

    /// <summary>The podium's three girls, slot 1 on the first place; each holds the ten catalogues.</summary>
    public CharacterSetUp?[] slots = new CharacterSetUp?[3];

    /// <summary>The name under each slot ("Name1Holder/Text" to "Name3Holder/Text").</summary>
    public Text?[] names = new Text?[3];

    /// <summary>The names' arrival animation on "NamesHolder/AnimationHolder".</summary>
    public Animator? namesAnimator;

    /// <summary>The place the player won, once the podium stands; 0 before.</summary>
    public int place;

    protected override void OnStart() => StartSequence(Initialize());

    public IEnumerator Initialize()
    {
        yield return Wait.Seconds(2f);
        if (AdsManager.Instance.IsRewardedAdReady() && Engine.Find(DressupScenes.CanvasName) is { } canvas && canvas.Find(OfferPath) is { } offer)
            canvas.GetComponent<MenuManager>()?.ShowPopUpMenu(offer);
        else SetActiveJudges();
    }

    public void WatchVideo()
    {
        if (!AdsManager.Instance.IsRewardedAdReady()) return;
        AdsManager.Instance.setVideoRewardedListener(() => { if (IsAlive) videoWatched = true; });
        AdsManager.Instance.ShowRewardedAd(Placement);
    }

    private bool _judgesWaitForVideo;

    /// <summary>The judges start; while a video shows they wait for it, so a reward earned counts in the verdict.</summary>
    public void SetActiveJudges()
    {
        if (VideoShowing()) { _judgesWaitForVideo = true; return; }
        WaitForJudges?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_judgesWaitForVideo && !VideoShowing())
        {
            _judgesWaitForVideo = false;
            WaitForJudges?.SetActive(true);
        }
    }

    private bool VideoShowing() => Engine.FindComponent<LocalAdOverlay>()?.ShowingCard != null;

    public void GenerateLeaderBoard()
    {
        SoundManager.Instance?.Play_Successful();
        var r = Engine.Random.Range(0f, 1f);
        PrincessHolder?.SetActive(true);
        Sparkles?.SetActive(true);
        place = PlaceFor(r, videoWatched);
        DressOn(place);
        for (var slot = 1; slot <= 3; slot++)
            if (names[slot - 1] is { } name) name.Content = slot == place ? You : GetRandomName();
        namesAnimator?.Play(NamesArrival, 0, 0f);
        NextScene?.SetActive(true);
    }

    /// <summary>The place a draw r in [0, 1] gives: a video raises the odds of first from 0.60 to 0.85.</summary>
    public static int PlaceFor(float r, bool videoWatched)
    {
        var (first, second) = videoWatched ? (0.85f, 0.98f) : (0.60f, 0.85f);
        return r <= first ? 1 : r <= second ? 2 : 3;
    }

    public string GetRandomName() => girlNames[Engine.Random.Range(0, girlNames.Length)];

    public void DressOn(int place)
    {
        int[] order = place switch { 1 => [1, 2, 3], 2 => [2, 1, 3], 3 => [3, 2, 1], _ => [] };
        foreach (var slot in order)
        {
            if (slots[slot - 1] is not { } girl) continue;
            if (slot == place) girl.DressOn();
            else DressRival(girl);
        }
    }

    private void DressRival(CharacterSetUp girl)
    {
        var rnd = Engine.Random;
        var dress = rnd.Range(0, 2) == 0;
        var (hair, pants, shoes, shirt, gown, socks, pamPam) =
            (rnd.Range(0, 16), rnd.Range(0, 7), rnd.Range(0, 16), rnd.Range(0, 8), rnd.Range(0, 16), rnd.Range(0, 16), rnd.Range(0, 16));
        OutfitPictures.Show(girl.DressObject, dress);
        OutfitPictures.Show(girl.PantsObject, !dress);
        OutfitPictures.Show(girl.ShirtObject, !dress);
        Outfit.Draw(girl, hair, pants, shoes, shirt, gown, socks, pamPam);
        // A rival is one of the other girls of the carousel.
        if (girl.Bodies.Length > 1)
        {
            var body = (GlobalVariables.selectedCharacterIndex + 1 + rnd.Range(0, girl.Bodies.Length - 1)) % girl.Bodies.Length;
            OutfitPictures.Draw(girl.BodyObject, girl.Bodies, body, "girl");
        }
    }
}
