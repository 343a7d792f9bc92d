namespace Dentist;

/// <summary>
/// How the animation events reach the running level's menu manager: the level's controller sets this when it
/// registers itself, so the frame does not depend on the level code.
/// </summary>
public static class LevelMenuSeam
{
    public static Func<MenuManager?>? Current;
}
