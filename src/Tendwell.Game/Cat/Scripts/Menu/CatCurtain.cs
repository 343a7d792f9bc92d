using Tendwell.Engine;

namespace Cat;

/// <summary>The loading curtain of a cat scene: the first child of the scene object "Loading", with its two states.</summary>
public static class CatCurtain
{
    public static Animator? Find(GameEngine engine) =>
        engine.Find(MenuManager.LoadingObject) is { Children.Count: > 0 } loading ? loading.Children[0].GetComponent<Animator>() : null;

    /// <summary>Closes the curtain over the leaving scene.</summary>
    public static void Appear(GameEngine engine) => Find(engine)?.Play(MenuManager.LoadingAppear, 0, 0f);

    /// <summary>Opens the curtain over the arriving scene.</summary>
    public static void Depart(GameEngine engine) => Find(engine)?.Play(MenuManager.LoadingDepart, 0, 0f);
}
