using Tendwell.Engine;

/// <summary>The chest stub: opens once on the first press, later presses only log.</summary>
public sealed class DrawManager : Component
{
    public int status;
    public SceneObject? chestboxClosed, chestboxOpened, drawItem, redbox;
    public Animator? animationHolder;

    public void onChestBoxClicked()
    {
        Log.Info("onChestBoxClicked");
        if (status != 0) return;
        status = 1;
        animationHolder?.Play("CheckBoxOpening", 0, 0f);
    }
}
