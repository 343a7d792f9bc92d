using Tendwell.Engine;
using Tendwell.Game.MiniGames;

namespace Baby;

/// <summary>
/// A mosquito of the baby's room: it listens to the baby board's switch, tries for a buzz again at every leg, and
/// reports its hit by name to the scene's controller; a tap on it goes to the swatter.
/// </summary>
public class MosquitoMove : FlyingMosquito
{
    public static int activeSoundsCount;

    protected override int BuzzingCount { get => activeSoundsCount; set => activeSoundsCount = value; }

    protected override bool SoundOn => SoundManager.soundOn == 1;

    protected override bool RetriesBuzz => true;

    protected override void ReportHit() => BabyDrag.ToCamera(Engine, "NextPhase", Minigame7.MosquitoHit, requireReceiver: false);

    public override void OnPointerClick(PointerEvent e) =>
        Engine.Rendering.MainCamera?.SceneObject.GetComponent<Minigame7>()?.mt?.OnPointerClick(e);
}
