namespace Dressup;

/// <summary>The dress-up game's scene names and the paths its frame and back key share.</summary>
public static class DressupScenes
{
    public const string Main = "Dressup_Main";
    public const string Loading = "Dressup_LoadingTransition";
    public const string GirlSelection = "Dressup_GirlSelection";
    public const string DressUp = "Dressup_DressUp";
    public const string BoySelection = "Dressup_BoySelection";
    public const string Contest = "Dressup_Contest";
    public const string Hub = "MultiGame_10games";

    public const string CanvasName = "Canvas";
    public const string LoadingMenu = "LoadingMenu";
    public const string LoadingHolder = LoadingMenu + "/AnimationHolder";
    public const string PopUpMessage = "PopUps/PopUpMessage";

    /// <summary>The curtain's states: it closes ("Arrival", or "Arriving" without a change), then opens on the new scene.</summary>
    public const string Arrival = "Arrival", Arriving = "Arriving", Departing = "Departing";

    /// <summary>The scene of each index the transition scene loads, in road order.</summary>
    public static readonly string[] Road = [Main, GirlSelection, DressUp, BoySelection, Contest];
}
