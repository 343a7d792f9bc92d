using Tendwell.Game.Treatment;

namespace Ear;

/// <summary>The ear as a tray game: its scenes, its keyed board and its kept state.</summary>
public static class EarGame
{
    public static readonly TrayGame Value = new("Ear", EarScenes.Main, EarScenes.Select, EarScenes.Level, TraySoundBoard<SoundManager>.Shared, new State());

    private sealed class State : ITrayState
    {
        public bool PlayLoadingDepart { get => GlobalVariables.playLoadingDepart; set => GlobalVariables.playLoadingDepart = value; }
        public string ApplicationId => GlobalVariables.applicationID;
        public int SelectedCharacterIndex { get => GlobalVariables.selectedCharacterIndex; set => GlobalVariables.selectedCharacterIndex = value; }
    }
}
