using Tendwell.Engine;
using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>"Hand_MainScene": the hand game's title with play, the hub and sound buttons, and two patients waiting.</summary>
public static class HandMainScene
{
    public const string Name = HandScenes.Main;

    public static void Build(Scene scene, GameEngine engine) =>
        StyledTitleScene.Build<MenuManager, Menu>(scene, engine, HandFrameKit.Look, "Little Hand Doctor", nameof(MenuManager.GoMutiGamePressed));
}
