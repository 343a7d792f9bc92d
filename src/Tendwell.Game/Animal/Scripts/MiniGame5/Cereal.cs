namespace Animal;

/// <summary>The cereal box: shakes its flakes into the dish.</summary>
public sealed class Cereal : SnappingItem
{
    protected override void OnReachedTarget()
    {
        GetComponent<Tendwell.Engine.Animator>()?.Play("InsertCereal", 0, 0f);
        MiniGame5Manager.Instance?.OatMealPoured();
    }

    protected override void OnLeaving() => SceneObject.Find("psCereal")?.SetActive(false);
}
