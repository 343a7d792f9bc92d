namespace Animal;

/// <summary>The napkin: wipes the food off the pet's mouth.</summary>
public sealed class Tissue : SnappingItem
{
    protected override void OnReachedTarget()
    {
        SceneObject.Parent?.GetComponent<Tendwell.Engine.Animator>()?.Play("TissueClean", 0, 0f);
        SoundManager.Instance?.PlaySound("NoseClean");
        MiniGame5Manager.Instance?.NapkinUsed();
    }
}
