using Tendwell.Game.Treatment;

namespace Hand;

/// <summary>The hand game as a tray game: its scenes, its keyed board and its kept state.</summary>
public static class HandGame
{
    public const string Id = "Hand";

    public static readonly TrayGame Value = new(Id, HandScenes.Main, HandScenes.Select, HandScenes.Level,
        TraySoundBoard<SoundManager>.Shared, new State());

    private sealed class State : ITrayState
    {
        public bool PlayLoadingDepart { get => GlobalVariables.playLoadingDepart; set => GlobalVariables.playLoadingDepart = value; }
        public string ApplicationId => GlobalVariables.applicationID;
        public int SelectedCharacterIndex { get => GlobalVariables.selectedCharacterIndex; set => GlobalVariables.selectedCharacterIndex = value; }
    }
}
