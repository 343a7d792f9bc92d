using Tendwell.Engine;
using Tendwell.Game.MiniGames;

namespace Animal;

/// <summary>A mosquito of the skin game: it reports its hit to the skin game, and a tap on it goes to the swatter.</summary>
public class MosquitoMove : FlyingMosquito
{
    public static int activeSoundsCount;

    protected override int BuzzingCount { get => activeSoundsCount; set => activeSoundsCount = value; }

    protected override bool SoundOn => SoundManager.soundOn == 1;

    protected override void ReportHit() => MiniGame1Manager.Instance?.MosquitoKilled();

    public override void OnPointerClick(PointerEvent e) =>
        Engine.Find("Canvas")?.Find(MiniGame1Manager.SwatterPath)?.GetComponent<MosquitoKillerNet>()?.OnPointerClick(e);
}
