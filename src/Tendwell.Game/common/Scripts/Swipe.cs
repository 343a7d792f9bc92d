/*
 * Turns on the scene object "AnimationHolder" at the first start only; a key saved beforehand
 * makes later starts return early.
 */
using Tendwell.Engine;

/// <summary>The swipe hint, shown once ever.</summary>
public sealed class Swipe : Component
{
    public const string NoticeKey = "swipe_notice";

    protected override void OnStart()
    {
        if (Prefs.HasKey(NoticeKey)) return;
        Prefs.SetInt(NoticeKey, 1);
        Prefs.Save();
        SceneObject.Find("AnimationHolder")?.SetActive(true);
    }
}
